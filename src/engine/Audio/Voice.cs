namespace Dustroad.Engine.Audio;

/// <summary>One playing of a sound.</summary>
/// <param name="Looper">Whoever keeps it looping; without one it is played once.</param>
internal record struct Voice(Sound Sound, float Pitch, object? Looper, double Started)
{
    /// <summary>A one-shot that could not begin within these seconds no longer fits the picture.</summary>
    private const double Patience = 0.25;

    /// <summary>The gain takes 10 ms to cross its range: a jump would click.</summary>
    private const float GainStep = 1 / (0.01f * AudioEngine.SampleRate);

    private double position;
    private float gain;
    private bool hasBegun, hasEnded;

    public bool IsFading { get; private set; }

    public void FadeOut() => IsFading = true;

    public readonly bool IsOver(double now) =>
        hasEnded || IsFading && gain == 0 || !hasBegun && Looper is null && now - Started > Patience;

    public void AddTo(Span<float> mix, double now)
    {
        if (Sound.Samples is not { } samples)
            return;
        var wanted = IsFading ? 0 : Sound.Group.LevelAt(now);

        // A one-shot keeps its sharp attack. A loop fades in, as its first sample need not be zero.
        if (!hasBegun && Looper is null)
            gain = wanted;
        hasBegun = true;

        // Kept in locals: this loop is nearly all that mixing costs.
        var (place, level, step) = (position, gain, (double)Pitch);
        foreach (ref var output in mix)
        {
            var index = (int)place;
            var next = samples[index + 1 < samples.Length ? index + 1 : 0];
            if (level != wanted)
                level = Math.Clamp(wanted, level - GainStep, level + GainStep);
            output += level * float.Lerp(samples[index], next, (float)(place - index));
            place += step;
            if (place < samples.Length)
                continue;
            (place, hasEnded) = (place % samples.Length, Looper is null);
            if (hasEnded)
                break;
        }
        (position, gain) = (place, level);
    }
}
