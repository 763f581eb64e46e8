using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>A weapon keeps its target for as long as that exists, and then takes the opponent that came first.</summary>
public sealed class AttackTargetDistributionSystem(World world) : WorldSystem
{
    private readonly Query<AttackTarget> weapons = world.Query<AttackTarget>().With<Equipment>();
    private readonly Query<Team> candidates = world.Query<Team>().With<Combatant>().With<Attackable>();

    protected override void Update(float dt)
    {
        foreach (var target in weapons)
        {
            if (!world.Exists(target.Value.CombatantEntity) &&
                world.Table<Team>().TryGet(world.Get<Equipment>(target.Entity).OwnerEntity, out var team))
                target.Edit().CombatantEntity = FirstOpponentOf(team);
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
