using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Audio;

/// <summary>Sounds that share one level. It is silent until its <see cref="Mixer"/> is given a snapshot.</summary>
public sealed class MixerGroup : Asset
{
    private float from, to, seconds;
    private double start;

    public float LevelAt(double unscaledTime) =>
        unscaledTime >= start + seconds ? to : float.Lerp(from, to, (float)(unscaledTime - start) / seconds);

    protected internal override void Enable(Runtime runtime) => (to, start, seconds) = (0, 0, 0);

    internal void Fade(float level, double now, float duration) =>
        (from, to, start, seconds) = (LevelAt(now), level, now, duration);
}
