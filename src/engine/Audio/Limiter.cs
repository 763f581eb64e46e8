namespace Dustroad.Engine.Audio;

/// <summary>Turns a loud mix down, and rounds off the peaks that come faster than it can follow.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.6f, Ceiling = 0.9f;
    private const float Attack = 1 / (0.001f * AudioEngine.SampleRate), Recovery = 1 / (0.2f * AudioEngine.SampleRate);

    private float loudness = Knee;

    public void Apply(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            var size = MathF.Max(MathF.Abs(sample), Knee);
            loudness += (size - loudness) * (size > loudness ? Attack : Recovery);
            sample *= Knee / loudness;

            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
        }
    }
}
