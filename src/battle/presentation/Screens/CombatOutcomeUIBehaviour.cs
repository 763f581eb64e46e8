using Game.Playground;

namespace Game.Battle.Presentation;

public readonly record struct CombatOutcomeUI(int Field);

/// <summary>
/// Connects a battle to the outcome window, and hides that until there is a winner. A battle needs exactly one.
/// </summary>
public sealed class CombatOutcomeUIBehaviour : Behaviour, IHybridComponent
{
    private CombatOutcomeModal? combatOutcomeModal;

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        ecb.Add<CombatOutcomeUI>(entity);
        ecb.Add(entity, this);
    }

    public void ShowOutcome(int winnerTeamId)
    {
        if (combatOutcomeModal is not { IsAlive: true })
            return;
        combatOutcomeModal.Owner.SetActive(true);
        combatOutcomeModal.ShowOutcome(winnerTeamId == Team.Allies.TeamId);
    }

    protected override void Wake()
    {
        combatOutcomeModal = Runtime.Scenes.Find<CombatOutcomeModal>(includeInactive: true);
        combatOutcomeModal?.Owner.SetActive(false);
    }
}
