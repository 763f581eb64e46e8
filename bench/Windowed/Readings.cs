/*
 * Carries the measurements of one child process to its parent as JSON, and holds the clocks and
 * the memory reading that the runs share.
 */
using System.Diagnostics;

namespace Dustroad.Bench.Windowed;

/// <summary>What one process measured of its window. Times are in milliseconds.</summary>
internal sealed record Readings(double Start, double Frame, double Megabytes)
{
    /// <summary>
    /// This and the other settable readings stay 0 in a run that does not take them.
    /// </summary>
    public double SlowFrame { get; init; }

    public double MedianFrame { get; init; }

    public double Logic { get; init; }

    public double KilobytesPerFrame { get; init; }

    public int FullCollections { get; init; }

    /// <summary>
    /// Counts from the creation of the process, so loading the runtime is included.
    /// </summary>
    public static double SinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static double ResidentMegabytes() => Environment.WorkingSet / (1024.0 * 1024);

    public static double Since(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
}
