using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Sets a hit's damage from the stats at its arrival. A hit that outlives its shooter deals none.</summary>
public sealed class AttackModifyBasicSystem(World world) : WorldSystem
{
    private readonly Query<Attack> hits = world.Query<Attack>().With<AttackSource>();
    private readonly Table<AttackSource> sources = world.Table<AttackSource>();
    private readonly Table<AttackDamage> damages = world.Table<AttackDamage>();
    private readonly Table<AttackBasic> factors = world.Table<AttackBasic>();

    protected override void Update(float dt)
    {
        foreach (var hit in hits)
        {
            var source = sources[hit.Entity];
            if (damages.TryGet(source.CombatantEntity, out var shooter) &&
                factors.TryGet(source.WeaponEntity, out var weapon))
                hit.Edit().Damage = shooter.Damage * weapon.Factor;
        }
    }
}
