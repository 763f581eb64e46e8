/*
 * Tests the frame loop: the order of phases, callbacks and waits, the clocks that waits go by, and
 * how routines fail, are cancelled or return to the main thread. Most tests start waits through
 * After, which adds a note to the shared list when the wait ends, then step the game by hand and
 * compare the notes. Nothing moves between steps, so the number of frames is exact.
 */
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class FrameLoopTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> seen = [];

    private FrameLoop Loop => game.Runtime.Loop;

    public void Dispose() => game.Dispose();

    [Fact]
    public void InAPhaseCallbacksComeBeforeWaitsAndAFailureStopsNothing()
    {
        // Registered out of order on purpose: the notes must follow the phases, and within Update
        // the callback comes before the wait although the wait was there first.
        After(Loop.At(FramePhase.EndOfFrame), "end of frame");
        After(Loop.NextFrame(), "wait");
        Loop.Add(FramePhase.Animation, () => seen.Add("animation"));
        Loop.Add(FramePhase.Update, () => throw new InvalidOperationException("callback"));
        Loop.Add(FramePhase.Update, () => seen.Add("update"));
        // The routine runs up to its await here and throws inside the frame; Launch passes the
        // exception to the log.
        FailAsync().Launch();
        game.Step();

        Assert.Equal(["update", "wait", "animation", "end of frame"], seen);
        Assert.Equal(["callback", "routine"], game.Log.Take(LogLevel.Exception));

        async Task FailAsync()
        {
            await Loop.NextFrame();
            throw new InvalidOperationException("routine");
        }
    }

    [Fact]
    public void AStallCountsForAThirdOfASecond()
    {
        var fixedSteps = 0;
        Loop.Add(FramePhase.FixedStep, () => fixedSteps++);
        After(Loop.Delay(0.5), "scaled");
        After(Loop.UnscaledDelay(9), "unscaled");
        // Ten seconds pass at once. The scaled clock moves by only 1/3 s, so the delay of 0.5 s is
        // still open, while unscaled time takes all ten and ends the delay of 9.
        Loop.Step(10);

        Assert.Equal((1f / 3, 16), (Loop.Clock.Delta, fixedSteps));
        Assert.Equal(["unscaled"], seen);
    }

    [Fact]
    public void UnscaledAndWallWaitsGoOnWhileTimeStands()
    {
        Loop.Clock.Scale = 0;
        After(Loop.Delay(0.1), "scaled");
        After(Loop.UnscaledDelay(1), "unscaled");
        After(Loop.WallDelay(60), "wall");

        // 59 frames fall just short of one unscaled second, and the next one completes it.
        game.Step(59);
        Assert.Empty(seen);
        game.Step();
        // Frames do not move the wall clock; it is advanced by hand, and the next step notices.
        game.Wall.Advance(TimeSpan.FromMinutes(1));
        game.Step();
        Assert.Equal(["unscaled", "wall"], seen);
    }

    [Fact]
    public void CancelledWaitsEndSilentlyAndLeaveNothingBehind()
    {
        // Taken before any wait exists, so that an equal load at the end shows that the cancelled
        // waits are gone.
        var load = Loop.Load;
        using var source = new CancellationTokenSource();
        // A condition that already holds ends the wait without a frame.
        After(Loop.Until(() => true), "at once");
        After(Loop.Until(() => false, source.Token), "condition");
        After(Loop.Delay(0.01, source.Token), "delay");
        Assert.Equal(["at once"], seen);

        source.Cancel();
        game.Step();
        Assert.Equal((1, load), (seen.Count, Loop.Load));
    }

    [Fact]
    public void AFailingConditionFailsItsRoutineInsteadOfLeavingItHanging()
    {
        var routine = WaitAsync();
        game.Step();

        // A task wraps its failure in an AggregateException, hence the inner one.
        Assert.Equal("condition", routine.Exception?.InnerException?.Message);

        // False while no frame has run, so the routine really gets to wait; the throw then comes
        // from the loop's check.
        async Task WaitAsync() => await Loop.Until(() =>
            Loop.Clock.FrameCount > 0 ? throw new InvalidOperationException("condition") : false);
    }

    [Fact]
    public void BackgroundWorkResumesOnTheMainThread()
    {
        // Until a frame has run, the test runner's own context is in place.
        game.Step();
        var work = new TaskCompletionSource();
        var routine = ThreadAfterWorkAsync();
        // SetResult runs on the new thread, and without a captured context the rest of the routine
        // would run there too.
        new Thread(work.SetResult).Start();
        // The main thread has to keep pumping, as the continuation is queued for it.
        game.PumpUntil(() => routine.IsCompleted);

        Assert.Equal([$"{Environment.CurrentManagedThreadId}"], seen);

        async Task ThreadAfterWorkAsync()
        {
            await work.Task;
            seen.Add($"{Environment.CurrentManagedThreadId}");
        }
    }

    [Fact]
    public void AStepRoutineStartsAtOnceAndEndsWithItsBehaviour()
    {
        var host = game.Spawn("components: [!Tally {}]").Get<Tally>()!;
        var routine = host.Run(Steps());
        Assert.Single(seen);

        host.Owner.Destroy();
        game.Step(3);
        // Destroy does not stop the routine on the spot: it gets one more step before it is ended,
        // and none in the remaining frames.
        Assert.Equal(["step", "step", "cleaned up"], seen);
        Assert.True(routine.Completion.IsCanceled);

        IEnumerable<FrameWait> Steps()
        {
            try
            {
                while (true)
                {
                    seen.Add("step");
                    yield return Loop.NextFrame();
                }
            }
            finally
            {
                // The loop above never ends by itself, so this runs only when the routine is
                // disposed from outside.
                seen.Add("cleaned up");
            }
        }
    }

    /// <summary>
    /// Starts waiting at once and adds the note when the wait ends. A cancelled wait throws at the
    /// await, so it leaves no note.
    /// </summary>
    private void After(FrameWait wait, string note)
    {
        NoteAsync().Launch();

        async Task NoteAsync()
        {
            await wait;
            seen.Add(note);
        }
    }
}
