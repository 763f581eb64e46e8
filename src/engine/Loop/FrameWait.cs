using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Loop;

/// <summary>An awaitable point of the frame loop, made by <see cref="Waits"/>. Timed ones allocate nothing.</summary>
public readonly record struct FrameWait(FrameLoop Loop, FramePhase Phase, CancellationToken Token)
    : ICriticalNotifyCompletion
{
    // Frame times are floats: sixty sixtieths of a second must still count as one.
    private const double Slack = 1e-5;

    internal int FromFrame { get; init; }

    internal Func<Clock, double>? Time { get; init; }

    internal double Deadline { get; init; }

    internal WaitCondition? Condition { get; init; }

    internal bool IsOver =>
        Token.IsCancellationRequested ||
        Loop.Clock.FrameCount >= FromFrame &&
        (Time is null || Time(Loop.Clock) + Slack >= Deadline) &&
        (Condition is null || Condition.IsSettled());

    public bool IsCompleted => Token.IsCancellationRequested || Condition is not null && Condition.IsSettled();

    public FrameWait GetAwaiter() => this;

    public void GetResult()
    {
        Token.ThrowIfCancellationRequested();
        Condition?.Failure?.Throw();
    }

    public void OnCompleted(Action continuation) => Loop.Resume(Phase, this, continuation);

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
