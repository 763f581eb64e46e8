/*
 * Takes each hit's damage from its target's health and records the projectile's destruction, which
 * is carried out after the loop.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Applies every resolved hit to its target, if that still lives, and destroys the projectile.</summary>
public sealed class AttackModifiedFinalizerSystem(World world) : WorldSystem
{
    private readonly Query<Attack> hits = world.Query<Attack>().With<AttackTarget>();
    private readonly Table<AttackTarget> targets = world.Table<AttackTarget>();
    private readonly Table<Attackable> attackables = world.Table<Attackable>();
    private readonly CommandBuffer commands = new(world);

    protected override void Update(float dt)
    {
        foreach (var (projectile, attack) in hits)
        {
            var target = targets[projectile].CombatantEntity;
            // Hits on one target add up: 10 and 15 take 25. A target that is no longer Attackable
            // is skipped, but its projectile still goes.
            if (attackables.Has(target))
                attackables.Edit(target).Health -= attack.Damage;
            commands.Destroy(projectile);
        }
        commands.PlayBack();
    }
}
