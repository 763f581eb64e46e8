using Dustroad.Engine.Assets;
using Dustroad.Engine.Audio.Synthesis;

namespace Dustroad.Engine.Audio;

/// <summary>The recipe of a sound, and how it is played.</summary>
public sealed class Sound : Asset, IAfterRead
{
    /// <summary>As long as the longest cycle, and some minutes of samples for the render to write.</summary>
    public const int LongestSeconds = 300, MostSecondsWritten = 20_000;

    private volatile float[]? samples;

    [Setting(Required = true)] public MixerGroup Group { get; init; } = null!;

    /// <summary>The peak of the finished sound.</summary>
    [Setting, Limit(0, 1)] public float Volume { get; init; } = 0.3f;

    /// <summary>Each playing is higher or lower by up to this fraction.</summary>
    [Setting, Limit(0, 0.5)] public float PitchVariation { get; init; }

    /// <summary>How many times it may sound at once; the oldest gives way.</summary>
    [Setting, Limit(1), AtMost(1000)] public int Voices { get; init; } = 4;

    /// <summary>The seconds that a sound made for looping lasts. Each layer's notes repeat to fill them.</summary>
    [Setting, Limit(0.01, LongestSeconds)] public float? Cycle { get; init; }

    [Setting(Required = true)] public IReadOnlyList<Layer> Layers { get; init; } = [];

    /// <summary>Missing until they have been synthesised.</summary>
    internal float[]? Samples => samples;

    // A sound made for looping lasts its cycle. Otherwise the layer that ends last, or brings the samples written
    // over their bound, is the one told.
    void IAfterRead.AfterRead()
    {
        var written = 0.0;
        foreach (var (layer, end, samples) in Synthesiser.Cost(this))
        {
            if (Cycle is null && end > LongestSeconds)
                throw new ContentException(layer.Place, $"a sound may last only {LongestSeconds} seconds");
            if ((written += samples) > MostSecondsWritten)
            {
                throw new ContentException(layer.Place, $"a sound may make only {MostSecondsWritten} seconds of " +
                    "samples, counting each note, echo and repeat");
            }
        }
    }

    internal void Synthesise() => samples ??= Synthesiser.Render(this);

    protected internal override void Enable(Runtime runtime) => runtime.Audio.Add(this);
}
