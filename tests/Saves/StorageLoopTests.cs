/*
 * Checks when a storage's loop writes: at its interval, not at all while nothing changes, and
 * again after slow or failing writes. The tests step the frames by hand and read the dirty bit,
 * which is cleared in the frame where a pass takes the state. The writing itself ends later, so
 * they call AwaitPass before they look at the files.
 */
namespace Dustroad.Tests.Saves;

public sealed class StorageLoopTests : StorageFixture
{
    /// <summary>
    /// At sixty frames a second, 1000 ms fall due at frames 60 and 120, also with the time scale at
    /// zero. An interval of 0 saves in each frame.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, new[] { 60, 120 })]
    [InlineData(1000, 0, new[] { 60, 120 })]
    [InlineData(0, 1, new[] { 1, 2, 3 })]
    public void PassesKeepTheirIntervalWhateverTheTimeScale(int milliseconds, float scale, int[] expectedFrames)
    {
        Game.Runtime.Clock.Scale = scale;
        var (storage, diary) = Start($"{{saveIntervalMilliseconds: {milliseconds}}}");
        var frames = new List<int>();
        for (var frame = 1; frame <= expectedFrames[^1]; frame++)
        {
            diary.TurnTo((ulong)frame);
            Game.Step();
            // The diary was changed just before the step, so a clean bit means that a pass began
            // in this frame.
            if (diary.IsDirty(storage.Index))
                continue;
            frames.Add(frame);
            AwaitPass();
        }
        Assert.Equal(expectedFrames, frames);
        Assert.EndsWith($"Diary.save={frames[^1]}", Listing());
    }

    [Fact]
    public void AQuietStorageWritesAndAllocatesNothingButSavesAChangeInItsFrame()
    {
        var (storage, diary) = Start("{targetExtension: dat}");
        // These two seconds get the allocations of the first frames out of the way before the
        // count begins.
        Game.Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Game.Runtime.Loop.Step(0.1f);
        // Tuple elements are evaluated from left to right, so the bytes are counted before Listing
        // allocates.
        Assert.Equal((0, ""), (GC.GetAllocatedBytesForCurrentThread() - before, Listing()));

        diary.TurnTo(1);
        Game.Step();
        Assert.False(diary.IsDirty(storage.Index));
        AwaitPass();
        Assert.Equal("Diary.dat=1", Listing());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FramesGoOnDuringASlowWriteAndAChangeMadeMeanwhileIsSaved(bool quits)
    {
        var lifetime = new CancellationTokenSource();
        var (storage, diary) = Start(token: lifetime.Token);
        using var gate = new ManualResetEventSlim();
        // The limit of ten seconds turns a gate that is never opened into a failure instead of a
        // hang.
        Disk.Before = (_, _) => Assert.True(gate.Wait(10_000));
        diary.TurnTo(1);
        Game.Run(1.5);
        diary.TurnTo(2);
        Game.Run(3);
        Assert.False(File.Exists(Folder.PathOf("Diary.save")));

        gate.Set();
        if (quits)
        {
            // Page 2 is then saved outside the loop while page 1 may still be on its way. Page 1
            // must land first, or it would not end up as the backup.
            lifetime.Cancel();
            Save(storage);
        }
        else
        {
            AwaitPass();
            Game.Run(1.1);
            AwaitPass();
        }

        Assert.Equal("Diary.backup=1 Diary.save=2", Listing());
    }

    [Fact]
    public void AWriteThatKeepsFailingIsToldOfInFullOnceThenOnceAMinuteUntilItWorksAndNoFailureGoesUntold()
    {
        using var stopped = new CancellationTokenSource();
        // With its token cancelled the loop makes no passes, so each Save below is exactly one
        // attempt.
        stopped.Cancel();
        var (storage, diary) = Start(token: stopped.Token);
        Disk.Before = (operation, _) =>
        {
            if (operation == nameof(Disk.Write))
                throw new IOException("No space left on device");
        };
        for (var second = 1; second <= 150; second++)
        {
            diary.TurnTo((ulong)second);
            Save(storage);
            Game.Runtime.Loop.Step(1);
        }
        Disk.Before = null;
        Save(storage);

        Assert.Single(Game.Log.Take(LogLevel.Exception));
        var repeated = "Saving 'Diary' has failed 60 more times, the last time with: No space left on device";
        // Of the 150 failures the first is told in full, 2 to 61 and 62 to 121 make two messages
        // of 60, and the last 29 are told when a write works again.
        Assert.Equal(
            [
                "While saving 'Diary' with paths (Diary.save, Diary.tmp, Diary.backup)", repeated, repeated,
                repeated.Replace("60", "29"),
            ],
            TakeErrors());
        Assert.Equal(["'Diary' is saved again"], Game.Log.Take(LogLevel.Info));
        Assert.Equal("Diary.save=150", Listing());
    }

    // The loop holds no wait of the storage while a pass is under way.
    private void AwaitPass()
    {
        // The count must be read while the pass is still running. Once the storage waits again it
        // is already included, and the pump would look for a rise that does not come.
        var load = Game.Runtime.Loop.Load;
        Game.PumpUntil(() => Game.Runtime.Loop.Load > load);
    }
}
