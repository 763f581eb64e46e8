/*
 * Makes a hit critical in the frame of its arrival by multiplying the damage that
 * AttackModifyBasicSystem set just before. Chance and factor are the shooter's, not the weapon's.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

public sealed class AttackModifyCriticalSystem(World world) : WorldSystem
{
    private readonly Query<Attack> hits = world.Query<Attack>().With<AttackSource>().With<AttackTarget>();
    private readonly Table<AttackSource> sources = world.Table<AttackSource>();
    private readonly Table<AttackCritical> criticals = world.Table<AttackCritical>();

    /// <summary>In [0, 1), from the projectile's index alone, so that no generator has to be kept.</summary>
    public static float Roll(Entity projectile) => new Xorshift(Hash((uint)projectile.Index + 62)).NextFloat();

    protected override void Update(float dt)
    {
        foreach (var hit in hits)
        {
            var shooter = sources[hit.Entity].CombatantEntity;
            // The modifier is on only while its chance is above 0. Roll stays below 1, so a chance
            // of 1 succeeds every time; with factor 2, 10 damage becomes 20.
            if (criticals.IsOn(shooter) && Roll(hit.Entity) <= criticals[shooter].Chance)
                hit.Edit() = new(criticals[shooter].Factor * hit.Value.Damage, hit.Value.Flags | AttackFlag.Critical);
        }
    }

    // Thomas Wang's integer hash.
    private static uint Hash(uint n)
    {
        n = (n ^ 61 ^ (n >> 16)) * 9;
        n = (n ^ (n >> 4)) * 0x27D4EB2D;
        return n ^ (n >> 15);
    }
}
