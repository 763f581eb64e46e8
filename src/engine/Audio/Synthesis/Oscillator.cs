namespace Dustroad.Engine.Audio.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A string, whose overtones die away sooner the higher they are.</summary>
    Pluck,
    Noise,
}

internal sealed class Oscillator(Wave wave, Random noise)
{
    private float phase;

    public float Next(float hertz, float time)
    {
        var step = hertz / AudioEngine.SampleRate;
        phase = (phase + step) % 1;
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 4 * MathF.Abs((phase + 0.75f) % 1 - 0.5f) - 1,
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            Wave.Pluck => Pluck(step, time),
            _ => noise.Between(-1, 1),
        };
    }

    // The jump is rounded over two samples; a sharp one folds back as tones that are out of tune.
    private static float Saw(float phase, float step)
    {
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Pluck(float step, float time)
    {
        // How strongly a string that is plucked a fifth of the way along sounds its harmonics.
        ReadOnlySpan<float> harmonics = [0.59f, 0.48f, 0.32f, 0.15f, 0, -0.1f, -0.14f, -0.12f, -0.07f, 0, 0.05f, 0.08f];
        var (sum, strength, damping) = (0f, 1f, MathF.Exp(-1.2f * time));
        for (var i = 0; i < harmonics.Length && (i + 1) * step < 0.5f; i++, strength *= damping)
            sum += harmonics[i] * strength * MathF.Sin(MathF.Tau * (i + 1) * phase);
        return sum;
    }
}
