using System.Diagnostics;
using Dustroad.App;
using Dustroad.Engine.Assets;
using Game.Config;

namespace Dustroad.Bench.Growth;

/// <summary>
/// How the time of reading content grows with its size: sixteen times as much takes some 16 times as long if it grows
/// linearly, and some 256 times if it grows with the square.
/// </summary>
internal static class GrowthBench
{
    private const int Growth = 16;
    private const double MostGrowth = 48;
    private const int Tries = 3;

    private static readonly TypeCatalogue Types = new(GameComposition.Assemblies);

    public static IEnumerable<Figure> Run() =>
    [
        .. Measure("a style sheet", "declarations, each a fault", 249_984 / Growth, ReadSheet),
        .. Measure("a table in reverse order", "keys", 400_000 / Growth, ReadTable),
    ];

    // Just within the largest sheet that is read.
    private static Action ReadSheet(int declarations)
    {
        var sheet = string.Concat(Enumerable.Repeat("b;", declarations).Prepend("Label {\n")) + "}";
        return () => new ContentLibrary(new OneFile("Assets/A.css", sheet), Types).ReadAll();
    }

    // 3.6 MB, under half of the largest reply.
    private static Action ReadTable(int keys)
    {
        var remote = new ContentLibrary(
            new OneFile("Assets/A.asset", "!PropertyTreeRemote {tableKeysVertical: true}"), Types)
            .Get<PropertyTreeRemote>("Assets/A.asset");
        var table = ",v\n" + string.Join('\n', Enumerable.Range(0, keys).Reverse().Select(key => $"k{key:D7}"));
        return () => remote.ParseTable(table, ',');
    }

    /// <summary>
    /// Both sizes in turn, each the fastest of a few tries, so that a moment in which the machine is busy elsewhere
    /// counts little. The content is made before, so that only its reading is timed.
    /// </summary>
    private static IEnumerable<Figure> Measure(string what, string unit, int small, Func<int, Action> prepare)
    {
        var (readSmall, readLarge) = (prepare(small), prepare(small * Growth));
        readSmall();
        var (fastestSmall, fastestLarge) = (double.PositiveInfinity, double.PositiveInfinity);
        for (var i = 0; i < Tries; i++)
        {
            fastestSmall = Math.Min(fastestSmall, Milliseconds(readSmall));
            fastestLarge = Math.Min(fastestLarge, Milliseconds(readLarge));
        }
        return
        [
            new($"{what} of {small:N0} {unit}: read", fastestSmall, "ms"),
            new($"{what} of {small * Growth:N0} {unit}: read", fastestLarge, "ms"),
            new($"{what}: against a sixteenth as many", fastestLarge / fastestSmall, "x", MostGrowth),
        ];
    }

    private static double Milliseconds(Action work)
    {
        GC.Collect();
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
