/*
 * Plays the same fight on the real systems and on plain arrays at each size, and turns the timings
 * into figures with limits. Run opens a runtime on an empty folder, Measure warms up the trials
 * and times them in turn, and Report compares each size with the plain arrays and with the next
 * smaller size. Both fights of a size play equally many frames, without which their health could
 * not be compared at the end.
 */
using Dustroad.App;

namespace Dustroad.Bench;

/// <summary>The battle simulation against the same work on plain arrays, at three sizes.</summary>
internal static class SimulationBench
{
    // Every size does the same work in a round, so that a busy machine disturbs all alike.
    private const int FighterFramesPerRound = 3_000_000;
    private const int WarmUpRounds = 6;
    private const int Rounds = 60;

    private static readonly int[] Sizes = [100, 1_000, 10_000];

    public static IEnumerable<Figure> Run()
    {
        var empty = Directory.CreateTempSubdirectory("dustroad-bench-");
        try
        {
            using var runtime = new Runtime(new(GameComposition.OpenContent(empty.FullName), empty.FullName));
            // The spread runs the lazy Report to its end here, before the runtime is disposed and
            // the folder deleted.
            return [.. Report(Measure())];
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    private static Match[] Measure()
    {
        // A round is 30,000 frames for 100 fighters and 300 for 10,000.
        var matches = Array.ConvertAll(Sizes, size => new Match(
            size,
            new(new WorldFight(size), FighterFramesPerRound / size),
            new(new PlainFight(size), FighterFramesPerRound / size)));
        // Rounds below zero only warm up and are not timed. Each round takes every trial once,
        // which spreads a slow spell of the machine over all of them.
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            foreach (var trial in matches.SelectMany(match => new[] { match.World, match.Plain }))
            {
                if (round < 0)
                    trial.Play();
                else
                    trial.Measure();
            }
        }
        return matches;
    }

    private static IEnumerable<Figure> Report(Match[] matches)
    {
        Match? smaller = null;
        foreach (var match in matches)
        {
            var (size, world, plain) = match;
            var name = $"{size:N0} fighters";
            var differing = world.Fight.Health.Zip(plain.Fight.Health).Count(pair => pair.First != pair.Second);
            yield return new($"{name}: a frame", world.Microseconds, "us");
            yield return new($"{name}: a frame on plain arrays", plain.Microseconds, "us");
            if (smaller is not null)
            {
                yield return new($"{name}: against plain arrays", Against(plain), "x", Limit: 5);
                // Cost in proportion to the fighters would give 10, so 13 leaves some room above
                // it.
                yield return new($"{name}: against a tenth as many", Against(smaller.World), "x", Limit: 13);
            }
            yield return new($"{name}: allocated in a frame", world.BytesPerFrame, "B", Limit: 0);
            yield return new($"{name}: health unlike the plain arrays'", differing, "fighters", Limit: 0);
            smaller = match;

            double Against(Trial other) => world.Microseconds / other.Microseconds;
        }
    }

    private sealed record Match(int Size, Trial World, Trial Plain);
}
