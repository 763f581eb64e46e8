/*
 * Forwards the ads manager's two events to analytics, from the first frame until destruction.
 */
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.Services;

/// <summary>Reports the ads that were shown, and what they brought in.</summary>
public sealed class AnalyticalAds : Behaviour
{
    [Inject] private readonly AnalyticsManager analytics = null!;
    [Inject] private readonly AdsManager ads = null!;

    protected override void FirstFrame()
    {
        ads.RewardedAdShow += analytics.LogAdShow;
        ads.RevenueConfirmed += analytics.LogAdRevenue;
    }

    protected override void Destroyed()
    {
        // The handlers are added in FirstFrame, so without a start there is nothing to take back.
        if (!HasStarted)
            return;
        ads.RewardedAdShow -= analytics.LogAdShow;
        ads.RevenueConfirmed -= analytics.LogAdRevenue;
    }
}
