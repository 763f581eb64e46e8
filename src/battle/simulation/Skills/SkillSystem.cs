using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Counts cooldowns down; in the frame after one has run out, readies the skill and sets the next.</summary>
public sealed class SkillSystem(World world) : WorldSystem
{
    private readonly Query<Skill> cooling =
        world.Query<Skill>().Off<Skill>().With<SkillFrequencyFactor>().With<Equipment>();

    private readonly Table<Skill> skills = world.Table<Skill>();
    private readonly Table<Equipment> equipment = world.Table<Equipment>();
    private readonly Table<SkillFrequencyFactor> factors = world.Table<SkillFrequencyFactor>();
    private readonly Table<SkillFrequency> frequencies = world.Table<SkillFrequency>();

    // Seen to afterwards, which keeps the loop over all weapons tight.
    private readonly List<Entity> expired = [];

    protected override void Update(float dt)
    {
        expired.Clear();
        foreach (var weapon in cooling)
        {
            if (weapon.Value.Cooldown > 0)
                weapon.Edit().Cooldown -= dt;
            else
                expired.Add(weapon.Entity);
        }

        foreach (var weapon in expired)
        {
            if (!frequencies.TryGet(equipment[weapon].OwnerEntity, out var owner))
                continue;
            skills.Edit(weapon).Cooldown = 1 / (owner.Frequency * factors[weapon].Factor);
            world.Switch<Skill>(weapon, on: true);
        }
    }
}
