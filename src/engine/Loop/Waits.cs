namespace Dustroad.Engine.Loop;

/// <summary>The waits of a routine. A cancelled one throws when its phase next comes.</summary>
public static class Waits
{
    /// <summary>Until the phase next runs, which may be in this frame.</summary>
    public static FrameWait At(this FrameLoop loop, FramePhase phase, CancellationToken token = default) =>
        new(loop, phase, token);

    /// <summary>Until the update of the next frame.</summary>
    public static FrameWait NextFrame(this FrameLoop loop, CancellationToken token = default) =>
        new(loop, FramePhase.Update, token) { FromFrame = loop.Clock.FrameCount + 1 };

    /// <summary>Scaled game time, and at least until the next frame.</summary>
    public static FrameWait Delay(this FrameLoop loop, double seconds, CancellationToken token = default) =>
        loop.Measure(static clock => clock.Time, seconds, token);

    public static FrameWait UnscaledDelay(this FrameLoop loop, double seconds, CancellationToken token = default) =>
        loop.Measure(static clock => clock.UnscaledTime, seconds, token);

    public static FrameWait WallDelay(this FrameLoop loop, double seconds, CancellationToken token = default) =>
        loop.Measure(static clock => clock.WallTime, seconds, token);

    /// <summary>Until the condition holds. It is tested at once, and then whenever the phase runs.</summary>
    public static FrameWait Until(
        this FrameLoop loop, Func<bool> condition, CancellationToken token = default,
        FramePhase phase = FramePhase.Update) =>
        new(loop, phase, token) { Condition = new(condition) };

    private static FrameWait Measure(
        this FrameLoop loop, Func<Clock, double> time, double seconds, CancellationToken token) =>
        loop.NextFrame(token) with { Time = time, Deadline = time(loop.Clock) + seconds };
}
