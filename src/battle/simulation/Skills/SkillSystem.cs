using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Counts cooldowns down; in the frame after one has run out, readies the skill and sets the next.</summary>
public sealed class SkillSystem(World world) : WorldSystem
{
    private readonly Query<Skill> cooling =
        world.Query<Skill>().Off<Skill>().With<SkillFrequencyFactor>().With<Equipment>();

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
            if (!frequencies.TryGet(world.Get<Equipment>(weapon).OwnerEntity, out var owner))
                continue;
            world.Edit<Skill>(weapon).Cooldown = 1 / (owner.Frequency * world.Get<SkillFrequencyFactor>(weapon).Factor);
            world.Switch<Skill>(weapon, on: true);
        }
    }
}
