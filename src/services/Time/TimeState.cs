using Game.Saves;

namespace Core.Time;

/// <summary>When the player was first and last seen, by the time servers' clock, and how long away in all.</summary>
public sealed class TimeState : State
{
    // The end of the year 9999, where dates end.
    private const ulong LastSecond = 253_402_300_799;

    // Whole seconds since 1970; 0 stands for never.
    [Persisted] private ulong timeFirst;
    [Persisted] private ulong timeLast;

    [Persisted] private double absenceDuration;

    public DateTime? TimeLast => timeLast == 0 ? null : DateTime.UnixEpoch.AddSeconds(timeLast);

    /// <summary>In seconds. A write does not mark the state dirty.</summary>
    public double AbsenceDuration
    {
        get => absenceDuration;
        set => absenceDuration = value;
    }

    public void SetSyncTime(DateTime now)
    {
        SetTime(now);
        if (timeFirst == 0)
            timeFirst = timeLast;
    }

    public void SetTime(DateTime now)
    {
        timeLast = (ulong)Math.Max(0, (now - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);
        SetDirty();
    }

    protected override bool HoldsSoundValues() =>
        timeFirst <= LastSecond && timeLast <= LastSecond && absenceDuration is >= 0 and <= LastSecond;
}
