/*
 * Takes each frame's rate from the unscaled delta and records it in a histogram, which keeps
 * growing, and in a ring, where it replaces the oldest sample. Wake must size both before Tick
 * runs or the mean is asked for. Quantiles come from the histogram, mean and deviation from the
 * ring.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.Foundation;

/// <summary>Keeps a histogram of all frame rates since it woke, and a ring of the latest.</summary>
public sealed class PerformanceAuditor : Behaviour
{
    [Setting, Limit(100)] private readonly int representativeFramesCount = 100;
    [Setting, Limit(30), AtMost(10_000)] private readonly int maxFps = 60;
    [Setting, Limit(30), AtMost(100_000)] private readonly int temporalSamplesCount = 60;

    private readonly Mutable<bool> isRepresentative = new();
    private int[] globalSamples = [];
    private float[] temporalSamples = [];
    private int temporalSampleIndex;

    public IReadOnlyMutable<bool> IsRepresentative => isRepresentative;

    /// <summary>How many frames ran at each whole rate.</summary>
    public IReadOnlyList<int> GlobalSamples => globalSamples;

    public int GlobalSamplesTotal { get; private set; }

    /// <summary>
    /// Stays between 0 and maxFps: a delta of 0 gives infinity, which fails the comparison and
    /// becomes maxFps.
    /// </summary>
    private float Rate => 1 / Clock.UnscaledDelta is var rate && rate <= maxFps ? Math.Max(0, rate) : maxFps;

    public float GetFramesPerSecondTemporalMean() => temporalSamples.Average();

    public float GetFramesPerSecondTemporalDeviation()
    {
        var (mean, squares) = (GetFramesPerSecondTemporalMean(), 0f);
        foreach (var sample in temporalSamples)
            squares += (sample - mean) * (sample - mean);
        return MathF.Sqrt(squares / temporalSamples.Length);
    }

    public int GetFramesPerSecondQuantile(int quantile) => GetFramesPerSecondQuantile(quantile, out _);

    /// <summary>The rate that the slowest <paramref name="quantile"/> percent of all frames did not exceed.</summary>
    public int GetFramesPerSecondQuantile(int quantile, out int samplesCount)
    {
        // Of 200 frames, 5 percent is 10: with 4 frames at rate 20 and 7 at 30 as the slowest, the
        // result is 30 and samplesCount is 11. The long keeps the product from overflowing in long
        // runs.
        var wanted = (long)quantile * GlobalSamplesTotal / 100;
        samplesCount = 0;
        for (var rate = 0; rate < globalSamples.Length; rate++)
        {
            samplesCount += globalSamples[rate];
            if (samplesCount >= wanted)
                return rate;
        }
        return globalSamples.Length;
    }

    protected override void Wake()
    {
        globalSamples = new int[maxFps + 1];
        temporalSamples = new float[temporalSamplesCount];
        // Filled with the current rate, so that unused slots do not pull the first means towards
        // 0.
        Array.Fill(temporalSamples, Rate);
    }

    protected override void Tick()
    {
        var rate = Rate;
        // Rounds to the nearest whole rate, so 59.6 counts as 60. The cap in Rate keeps the index
        // within the maxFps + 1 slots.
        globalSamples[(int)(rate + 0.5f)]++;
        isRepresentative.Value = ++GlobalSamplesTotal >= representativeFramesCount;
        temporalSamples[temporalSampleIndex] = rate;
        temporalSampleIndex = (temporalSampleIndex + 1) % temporalSamples.Length;
    }
}
