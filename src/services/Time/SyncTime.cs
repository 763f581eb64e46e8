/*
 * Asks the configured servers in turn for the offset between server and device time, and adds it
 * to the device clock in UtcNow. After a success, Adopt stores the offset and counts any long
 * absence, and BeatAsync saves the time each second. Regained focus clears isSynced, which ends
 * the beat and makes StartAsync ask the same server again.
 */
using Core.Time;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Services;

/// <summary>Keeps the game's time in step with time servers, and measures how long the player stays away.</summary>
public sealed partial class SyncTime : IAsyncStart, IDisposable
{
    private const double HeartbeatSeconds = 1;
    private const double RetrySeconds = 30;

    private readonly Runtime runtime = Runtime.Current;
    private readonly TimeInfo info;
    private readonly TimeState? state;
    private readonly Mutable<bool> isSynced = new();
    private readonly Mutable<TimeSpan> absenceDuration = new();
    private TimeSpan syncOffset;
    private bool hasRegainedFocus;

    public SyncTime(TimeInfo info, TimeState? state)
    {
        (this.info, this.state) = (info, state);
        if (state is not null)
        {
            absenceDuration.Value = TimeSpan.FromSeconds(state.AbsenceDuration);
            // Writes each new total back to the state, so absences add up over runs.
            absenceDuration.Listen(absence => state.AbsenceDuration = absence.TotalSeconds);
        }
        runtime.Input.FocusChanged += UpdateFocus;
    }

    public DateTime UtcNow => DeviceTime + syncOffset;

    private DateTime DeviceTime => runtime.Clock.Wall.GetUtcNow().UtcDateTime;

    public async Task StartAsync(CancellationToken token)
    {
        var servers = info.NtpServers;
        if (servers.Count == 0)
        {
            Log.Info($"{nameof(SyncTime)}: No time server is configured");
            return;
        }

        var (index, failures) = (runtime.Random.Next(servers.Count), 0);
        while (!token.IsCancellationRequested)
        {
            if (await GetSyncOffsetAsync(servers[index], token) is { } offset)
            {
                failures = 0;
                Adopt(offset);
                Log.Info($"{nameof(SyncTime)}: Time synced with '{servers[index]}', error is {offset.TotalSeconds}s");
                await BeatAsync(token);
                continue;
            }

            index = (index + 1) % servers.Count;
            // Cleared here so that only focus regained from now on cuts the wait short.
            hasRegainedFocus = false;
            // With three servers, failures 1 and 2 move on at the next frame, while the third
            // waits for focus or 30 seconds.
            var isRoundOver = ++failures % servers.Count == 0;
            await (isRoundOver ? WaitFor(() => hasRegainedFocus, RetrySeconds, token) : runtime.Loop.NextFrame(token));
        }
    }

    public void UpdateFocus(bool isFocused)
    {
        if (!isFocused)
            return;
        hasRegainedFocus = true;
        isSynced.Value = false;
    }

    public void Dispose() => runtime.Input.FocusChanged -= UpdateFocus;

    private void Adopt(TimeSpan offset)
    {
        syncOffset = offset;
        // Needs the new offset, as UtcNow includes it. Without a state the gap is null and no
        // absence is added.
        if (UtcNow - state?.TimeLast is { } gap && gap > info.MinAbsenceDuration)
            absenceDuration.Value += gap;
        state?.SetSyncTime(UtcNow);
        isSynced.Value = true;
    }

    private async Task BeatAsync(CancellationToken token)
    {
        // Taken before the loop, so a lost sync ends the current wait without sitting out the full
        // second.
        var change = isSynced.WaitForChange(token);
        while (isSynced.Value)
        {
            state?.SetTime(UtcNow);
            await WaitFor(() => change.IsCompleted, HeartbeatSeconds, token);
        }
    }

    /// <summary>
    /// Ends in the same way whether the condition held or time ran out, so callers must check the
    /// condition again themselves.
    /// </summary>
    private FrameWait WaitFor(Func<bool> condition, double atMostSeconds, CancellationToken token)
    {
        var deadline = runtime.Clock.WallTime + atMostSeconds;
        return runtime.Loop.Until(() => condition() || runtime.Clock.WallTime >= deadline, token);
    }
}
