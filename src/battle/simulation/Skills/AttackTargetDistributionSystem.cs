/*
 * Collects the weapons whose target no longer exists, then gives each the first opponent of its
 * owner's team. Idle weapons of one team therefore turn to the same fighter.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>
/// A weapon keeps its target for as long as that exists, and then takes the opponent that came first.
/// </summary>
public sealed class AttackTargetDistributionSystem(World world) : WorldSystem
{
    /// <summary>
    /// Projectiles carry an AttackTarget too; requiring Equipment leaves them with the one they
    /// were fired at.
    /// </summary>
    private readonly Query<AttackTarget> weapons = world.Query<AttackTarget>().With<Equipment>();
    private readonly Query<Team> candidates = world.Query<Team>().With<Combatant>().With<Attackable>();
    private readonly List<Entity> idle = [];

    protected override void Update(float dt)
    {
        idle.Clear();
        foreach (var weapon in weapons)
        {
            if (!world.Exists(weapon.Value.CombatantEntity))
                idle.Add(weapon.Entity);
        }

        foreach (var weapon in idle)
        {
            // A weapon whose owner has no team to read keeps its old target and is tried again
            // next frame.
            if (world.Table<Team>().TryGet(world.Get<Equipment>(weapon).OwnerEntity, out var team))
                world.Edit<AttackTarget>(weapon).CombatantEntity = FirstOpponentOf(team);
        }
    }

    private Entity FirstOpponentOf(Team own)
    {
        foreach (var (fighter, team) in candidates)
        {
            if (team != own)
                return fighter;
        }
        return Entity.Null;
    }
}
