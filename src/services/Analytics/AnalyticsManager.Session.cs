/*
 * Reports the session when the game starts, then runs two loops until the token is cancelled: one
 * saves and reports total running minutes, the other reports seconds since this start.
 */
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scopes;

namespace Game.Services;

public sealed partial class AnalyticsManager : IAsyncStart
{
    /// <summary>The seconds between the reports of the time since the start; the last repeats.</summary>
    private static readonly int[] Delays = [15, 15, 15, 15, 30, 30, 60, 60, 60, 300];

    private readonly FrameLoop loop = Runtime.Current.Loop;

    public Task StartAsync(CancellationToken token)
    {
        ReportStart();
        return Task.WhenAll(CountRunningTimeAsync(token), ReportTimeSinceStartAsync(token));
    }

    private void ReportStart()
    {
        var count = (long)state.Get("session") + 1;
        state.Set("session", count);

        var now = loop.Clock.Wall.GetUtcNow().ToUnixTimeSeconds();
        // A missing counter reads as 0, which marks the first run.
        var install = (long)state.Get("install_time");
        if (install == 0)
            state.Set("install_time", install = now);
        // Whole spans of 86,400 seconds since the first start, not calendar days: 100,000 seconds
        // give day 1. The property sends 1, the event 2.
        var day = (now - install) / TimeSpan.SecondsPerDay;

        LogProperty("session", "no", count, isPrincipal: true);
        LogProperty("session", "day", day, isPrincipal: true);
        LogEvent("app_start", ("session", count), ("day", day + 1), ("notification", notificationReferer));
        if (day is 1 or 3 or 7 or 14 or 30)
            LogEvent($"retention_{day}");
        if (count == 1)
            LogEvent("app_start_first");
    }

    private async Task CountRunningTimeAsync(CancellationToken token)
    {
        for (var minutes = state.Get("app_lifetime"); !token.IsCancellationRequested; minutes++)
        {
            // Stored before the wait, so a restart repeats the last minute begun: a saved 7 is
            // reported as 7, then 8.
            state.Set("app_lifetime", minutes);
            LogProperty("app", "lifetime", minutes, isPrincipal: true);
            await loop.UnscaledDelay(TimeSpan.SecondsPerMinute, token);
        }
    }

    private async Task ReportTimeSinceStartAsync(CancellationToken token)
    {
        for (int seconds = 0, i = 0; !token.IsCancellationRequested; i++)
        {
            LogProperty("session", "lifetime", seconds, isPrincipal: false);
            // Past the table's end the last delay repeats: reports fall at 0, 15, 30, 45, 60, 90,
            // 120, 180, 240, 300, 600 and 900 seconds.
            var delay = Delays[Math.Min(i, Delays.Length - 1)];
            await loop.UnscaledDelay(delay, token);
            seconds += delay;
        }
    }
}
