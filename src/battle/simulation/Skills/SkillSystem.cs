using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Counts cooldowns down; in the frame after one has run out, readies the skill and sets the next.</summary>
public sealed class SkillSystem(World world) : WorldSystem
{
    private readonly Query<Skill> cooling =
        world.Query<Skill>().Off<Skill>().With<SkillFrequencyFactor>().With<Equipment>();

    private readonly Table<SkillFrequency> frequencies = world.Table<SkillFrequency>();

    protected override void Update(float dt)
    {
        foreach (var weapon in cooling)
        {
            ref var skill = ref weapon.Edit();
            if (skill.Cooldown > 0)
            {
                skill.Cooldown -= dt;
            }
            else if (frequencies.TryGet(world.Get<Equipment>(weapon.Entity).OwnerEntity, out var owner))
            {
                skill.Cooldown = 1 / (owner.Frequency * world.Get<SkillFrequencyFactor>(weapon.Entity).Factor);
                world.Switch<Skill>(weapon.Entity, on: true);
            }
        }
    }
}
