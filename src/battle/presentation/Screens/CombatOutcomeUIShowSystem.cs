using Game.Foundation;

namespace Game.Battle.Presentation;

/// <summary>Opens the outcome window, once, as soon as there are a winner and a bridge to the window.</summary>
public sealed class CombatOutcomeUIShowSystem(World world) : WorldSystem
{
    private readonly Query<CombatOutcomeUI> bridges = world.Query<CombatOutcomeUI>();
    private readonly Query<CombatWinner> winners = world.Query<CombatWinner>();

    protected override Query Required => winners;

    protected override void Update(float dt)
    {
        if (!bridges.TrySingle(out var bridge) ||
            !world.TryGetComponent<CombatOutcomeUIBehaviour>(bridge.Entity, out var window) ||
            !winners.TryFirst(out var winner))
            return;
        IsEnabled = false;
        window.ShowOutcome(winner.Value.WinnerTeamId);
    }
}
