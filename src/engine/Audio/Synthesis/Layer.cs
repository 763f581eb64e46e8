using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Audio.Synthesis;

/// <summary>One instrument of a sound: an oscillator, filters and an envelope. Times are in seconds.</summary>
public sealed class Layer : IPlaced
{
    private const float Flat = 0.707f;

    [Setting] public Wave Wave { get; init; }

    /// <summary>The peak of one note, against the other layers.</summary>
    [Setting, Limit(0)] public float Volume { get; init; } = 1;

    [Setting] public Sweep Pitch { get; init; } = new() { From = 440, To = 440 };

    /// <summary>How far the pitch wavers, as a fraction of it.</summary>
    [Setting, Limit(0, 0.5)] public float Vibrato { get; init; }

    [Setting, Limit(0)] public float VibratoRate { get; init; } = 5;

    [Setting] public Sweep? LowPass { get; init; }

    [Setting] public Sweep? HighPass { get; init; }

    /// <summary>Above 0.707, the low pass rings at its cutoff.</summary>
    [Setting, Limit(0.5, 20)] public float Resonance { get; init; } = Flat;

    /// <summary>Saturation: adds body, and overtones that small speakers can play.</summary>
    [Setting, Limit(0)] public float Drive { get; init; }

    [Setting, Limit(0, 60)] public float Delay { get; init; }

    [Setting, Limit(0.0005, 60)] public float Attack { get; init; } = 0.002f;

    /// <summary>From the end of the attack until a note has died away by itself.</summary>
    [Setting, Limit(0.005, 60)] public float Decay { get; init; } = 0.3f;

    /// <summary>Without them, the layer sounds once.</summary>
    [Setting] public Score? Notes { get; init; }

    [Setting, Limit(0.01, 60)] public float Step { get; init; } = 0.25f;

    /// <summary>How long a note takes to fade once its steps are over.</summary>
    [Setting, Limit(0.005)] public float Release { get; init; } = 60;

    /// <summary>The strength of each echo against the one before.</summary>
    [Setting, Limit(0, 0.8)] public float Echo { get; init; }

    [Setting, Limit(0.001, 2)] public float EchoDelay { get; init; } = 0.2f;

    public Place Place { get; set; }

    /// <param name="hertz">Zero for the layer's own pitch.</param>
    internal void Render(Span<float> samples, float hertz, float held, Random noise)
    {
        var (oscillator, lowPass, highPass) = (new Oscillator(Wave, noise), new Filter(Resonance), new Filter(Flat));
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / AudioEngine.SampleRate;
            var waver = 1 + Vibrato * MathF.Sin(MathF.Tau * VibratoRate * time);
            var sample = oscillator.Next((hertz > 0 ? hertz : Pitch.At(time)) * waver, time);
            if (LowPass is not null)
                sample = lowPass.Split(sample, LowPass.At(time)).Low;
            if (HighPass is not null)
                sample = highPass.Split(sample, HighPass.At(time)).High;
            sample *= Envelope(time, held);
            samples[i] = Drive > 0 ? MathF.Tanh(sample * Drive) : sample;
        }
        Synthesiser.ScaleToPeak(samples, Volume);
    }

    internal int SamplesOf(float held) => AudioEngine.SamplesIn(SecondsOf(held));

    internal float SecondsOf(float held) => MathF.Min(Attack + Decay, held + Release);

    // Both falls end at exactly zero, so that no note ends in a click.
    private float Envelope(float time, float held)
    {
        var decayed = Math.Clamp((time - Attack) / Decay, 0, 1);
        var unreleased = 1 - Math.Clamp((time - held) / Release, 0, 1);
        return MathF.Min(time / Attack, 1) * MathF.Exp(-4 * decayed) * (1 - decayed) * unreleased * unreleased;
    }
}
