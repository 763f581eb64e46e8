/*
 * Opens the game in a window that ignores vertical sync, and measures it up to the first battle
 * frame, over some held frames or through a whole battle. The private Measure sets up folder, log
 * and window, lets Start draw until the battle begins and then calls the chosen measurement.
 * Start, Hold and Play all advance the game through DrawFrame, which times one step and its
 * drawing. A run is of use only while Measure holds the window open.
 */
using System.Diagnostics;
using Dustroad.App;
using Dustroad.Engine.Input;
using Dustroad.Engine.Platform;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Playground;

namespace Dustroad.Bench.Windowed;

/// <summary>Starts the game as the program does, and plays it to the end as fast as it can be drawn.</summary>
internal sealed class BattleRun(GameWindow game)
{
    private const float FrameTime = 1f / 60;
    private const int HeldFrames = 30;

    private readonly Runtime runtime = game.Host.Runtime;

    /// <param name="isWholeBattle">False to stop at the first battle frame.</param>
    public static Readings Measure(string dataFolder, bool isWholeBattle) => Measure(
        dataFolder, GameComposition.DefaultContent,
        isWholeBattle ? static (run, start) => run.Play(start) : static (_, start) => new(start, 0, 0));

    /// <summary>Draws some frames of the battle on the given content, and tells their median.</summary>
    public static Readings MeasureBegun(string dataFolder, string content) =>
        Measure(dataFolder, content, static (run, start) => run.Hold(start));

    // The field is empty for a frame between two waves.
    private static Frame[] BusiestWave(List<Frame> frames)
    {
        // Finds the first frame with the most enemies, goes back to the empty frame before it and
        // takes what follows until the field is empty again. For the counts 0 2 3 0 4 5 3 0, the
        // peak is at index 5 and the wave starts at 4, which gives 4 5 3. Without an empty frame
        // before the peak, FindLastIndex gives -1 and the wave starts at 0.
        var (peak, most) = (0, frames.Max(frame => frame.Enemies));
        while (frames[peak].Enemies < most)
            peak++;
        var first = frames.FindLastIndex(peak, frame => frame.Enemies == 0) + 1;
        return [.. frames.Skip(first).TakeWhile(frame => frame.Enemies > 0)];
    }

    /// <summary>Returns the milliseconds from the start of the process to the first battle frame.</summary>
    private double Start()
    {
        // The pattern also fails while there is no controller at all, so the frames before its
        // scene is there are drawn too.
        while (runtime.Scenes.Find<PlaygroundController>() is not { HasStarted: true })
            DrawFrame(enemies: 0);
        return Readings.SinceProcessStart();
    }

    private static Readings Measure(string dataFolder, string content, Func<BattleRun, double, Readings> measure)
    {
        // These are disposed in reverse order: the window closes first, then the log, and last the
        // folder that the log was given.
        using var folder = HeldFolder.Open(dataFolder);
        StartupProfile.Begin(folder);
        GameComposition.Register();
        using var log = new LogOutput(folder);
        using var game = GameWindow.Open(
            new(dataFolder, content, IsOffline: true, CheckContent: false), folder, default)!;
        game.Window.IgnoreVerticalSync();
        var run = new BattleRun(game);
        return measure(run, run.Start());
    }

    private Readings Hold(double start)
    {
        // The enemy count is not used here, so zero will do. Of the 30 sorted times, the one at
        // index 15 serves as the median.
        double[] sorted = [.. Enumerable.Range(0, HeldFrames).Select(_ => DrawFrame(enemies: 0).Total).Order()];
        return new(start, sorted.Average(), Readings.ResidentMegabytes()) { MedianFrame = sorted[HeldFrames / 2] };
    }

    private Readings Play(double start)
    {
        // Looked up while it may still be inactive, as the loop below needs it from the first
        // frame and ends once it is running.
        var outcome = runtime.Scenes.Find<CombatOutcomeModal>(includeInactive: true)!;
        var enemies = runtime.Worlds.Running[0].Query(new Team { TeamId = 1 });
        var frames = new List<Frame>(10_000);
        var (allocated, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(2));
        while (!outcome.IsRunning)
        {
            // The mint button takes the focus whenever it is enabled.
            runtime.Input.Post(new(frames.Count % 2 == 0 ? InputKind.KeyDown : InputKind.KeyUp, Key.Enter));
            // The count is read before the frame is stepped, so it tells the enemies that the
            // frame began with.
            frames.Add(DrawFrame(enemies.Count));
        }
        (allocated, collections) =
            (GC.GetTotalAllocatedBytes(precise: true) - allocated, GC.CollectionCount(2) - collections);

        // The times come from this wave only, whereas allocations and collections cover every
        // frame of the loop.
        var wave = BusiestWave(frames);
        // In ascending order an index stands for a percentile: of 1,000 frames, index 500 gives
        // the median and 990 the 99th.
        double[] sorted = [.. wave.Select(frame => frame.Total).Order()];
        return new(start, sorted.Average(), Readings.ResidentMegabytes())
        {
            MedianFrame = sorted[sorted.Length / 2],
            SlowFrame = sorted[sorted.Length * 99 / 100],
            Logic = wave.Average(frame => frame.Logic),
            KilobytesPerFrame = allocated / 1024.0 / frames.Count,
            FullCollections = collections,
        };
    }

    private Frame DrawFrame(int enemies)
    {
        var began = Stopwatch.GetTimestamp();
        game.Host.Step(FrameTime);
        var logic = Readings.Since(began);
        game.Host.Draw();
        // Waits until the graphics commands are carried out; otherwise the total might cover
        // little more than issuing them. Logic is part of the total, as both are timed from the
        // same start.
        game.Window.Gl.Finish();
        return new(logic, Readings.Since(began), enemies);
    }

    private readonly record struct Frame(double Logic, double Total, int Enemies);
}
