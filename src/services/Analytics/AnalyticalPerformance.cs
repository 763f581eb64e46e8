/*
 * Runs a frame routine that waits for the auditor to have a representative sample, then logs two
 * frame rate quantiles at a fixed interval while the object lives.
 */
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Services;

/// <summary>Reports the rates of the slowest frames, once enough frames have been seen.</summary>
public sealed class AnalyticalPerformance : Behaviour
{
    private const double IntervalSeconds = 5;

    [Inject] private readonly AnalyticsManager analytics = null!;
    [Inject] private readonly PerformanceAuditor auditor = null!;

    protected override void FirstFrame() => Run(Report());

    private IEnumerable<FrameWait> Report()
    {
        yield return Loop.Until(() => auditor.IsRepresentative.Value);
        while (IsAlive)
        {
            // The delay comes before the report, so the first values go out five seconds after the
            // sample is ready, in unscaled time.
            yield return Loop.UnscaledDelay(IntervalSeconds);
            analytics.LogProperty("fps", "q1", auditor.GetFramesPerSecondQuantile(1), isPrincipal: false);
            analytics.LogProperty("fps", "q3", auditor.GetFramesPerSecondQuantile(3), isPrincipal: false);
        }
    }
}
