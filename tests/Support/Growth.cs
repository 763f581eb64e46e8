using System.Diagnostics;

namespace Dustroad.Tests.Support;

/// <summary>
/// How the time of some work grows with its size: the time of a large size over that of a small one, in one run, so
/// that the machine's speed and load bear on both alike. Each is the fastest of a few tries, so that a moment in which
/// the machine is busy elsewhere counts for little, and each starts without the garbage of the last.
/// </summary>
public static class Growth
{
    private const int Tries = 3;

    public static double Of(Action<int> work, int small, int large)
    {
        work(small);
        return Fastest(() => work(large)) / Fastest(() => work(small));
    }

    private static double Fastest(Action work) => Enumerable.Range(0, Tries).Min(_ =>
    {
        GC.Collect();
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalSeconds;
    });
}
