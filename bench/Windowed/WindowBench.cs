/*
 * Measures the empty window, the game and two crowded battle screens, and derives most of the
 * game's limits from the empty window or from its own median. Run is the parent's side: InChild
 * starts this same program with the name of a run and a folder, waits for it and reads the file
 * that it left there. Measure is the child's side: it picks the run by that name and writes its
 * readings into the folder. Both sides must agree on the run names, the file name and the shape of
 * Readings.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Dustroad.Bench.Windowed;

/// <summary>Compares the game with an empty window, each in a process of its own.</summary>
internal static class WindowBench
{
    private const string ReadingsFile = "readings.json";
    /// <summary>
    /// Followed by the number of labels, as in labels-4500, which MeasureCrowded parses back.
    /// </summary>
    private const string CrowdedRun = "labels-";
    private const int Labels = 9_000;

    public static IEnumerable<Figure> Run()
    {
        // Has to come before the first child, which inherits the display, and is held until the
        // last child has ended.
        using var screen = VirtualScreen.StartIfNeeded();
        var empty = InChild("empty", Directory.CreateTempSubdirectory("dustroad-bench-"));

        // The first start records what the compiler has to do, and the whole battle's start gains by it.
        var data = Directory.CreateTempSubdirectory("dustroad-bench-");
        // Tuple elements are evaluated from left to right, so the first start is over, and its
        // folder kept, before the battle uses that folder and deletes it.
        var (first, game) = (InChild("start", data, keep: true), InChild("battle", data));
        var (fewer, more) = (Crowded(Labels / 2), Crowded(Labels));
        return
        [
            new("empty window: frame", empty.Frame, "ms"),
            new("empty window: process start to its first frame", empty.Start, "ms"),
            new("empty window: resident memory", empty.Megabytes, "MB"),
            new("frame in the busiest wave, 1280x720", game.Frame, "ms", 4 * empty.Frame),
            new("that wave's 99th-percentile frame", game.SlowFrame, "ms", 2 * game.MedianFrame),
            new("process start to the first battle frame, the very first time", first.Start, "ms"),
            new("process start to the first battle frame", game.Start, "ms", 5 * empty.Start),
            new("resident memory after a whole battle", game.Megabytes, "MB", 2 * empty.Megabytes),
            new("game logic's share of the drawn frame", 100 * game.Logic / game.Frame, "%", 5),
            new("allocated by a frame of the battle", game.KilobytesPerFrame, "KB", 4),
            new("full collections in the battle", game.FullCollections, "", 0),
            new($"a battle frame with {Labels:N0} labels more on its screen", more.MedianFrame, "ms"),

            // At most twice, if the labels cost in proportion; four times, if as their square.
            new($"that frame against one with {Labels / 2:N0} more", more.MedianFrame / fewer.MedianFrame, "x", 2.5),
        ];
    }

    /// <summary>The part of a child process.</summary>
    public static void Measure(string run, string folder)
    {
        // A name that matches neither of the first two is taken for a run of the game, and only
        // the exact name battle plays it to the end.
        var readings = run switch
        {
            "empty" => EmptyWindowRun.Measure(),
            _ when run.StartsWith(CrowdedRun, StringComparison.Ordinal) => MeasureCrowded(folder, run),
            _ => BattleRun.Measure(folder, run == "battle"),
        };
        File.WriteAllText(Path.Combine(folder, ReadingsFile), JsonSerializer.Serialize(readings));
    }

    private static Readings Crowded(int labels) =>
        InChild(CrowdedRun + labels, Directory.CreateTempSubdirectory("dustroad-bench-"));

    private static Readings MeasureCrowded(string folder, string run)
    {
        // Disposed, and so deleted, only after MeasureBegun has returned and closed the game that
        // reads from it.
        using var content = new CrowdedContent(int.Parse(run[CrowdedRun.Length..], CultureInfo.InvariantCulture));
        return BattleRun.MeasureBegun(folder, content.Folder);
    }

    /// <param name="folder">Its data folder, deleted afterwards unless it is to be kept for the next.</param>
    private static Readings InChild(string run, DirectoryInfo folder, bool keep = false)
    {
        try
        {
            using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [run, folder.FullName])
            {
                RedirectStandardOutput = true,
                Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
            })!;
            // Read to the end before waiting for the exit: a child that fills the pipe would
            // block, and both would wait for each other. The text is shown only if the run fails.
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            return child.ExitCode == 0
                ? JsonSerializer.Deserialize<Readings>(File.ReadAllText(Path.Combine(folder.FullName, ReadingsFile)))!
                : throw new InvalidOperationException($"The run '{run}' failed:\n{output}");
        }
        finally
        {
            // Reached after a failed run as well, so a folder that is not kept goes either way.
            if (!keep)
                folder.Delete(recursive: true);
        }
    }
}
