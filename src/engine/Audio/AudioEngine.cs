using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Audio;

/// <summary>Mixes what is playing into mono samples, whenever a host asks for some.</summary>
public sealed class AudioEngine(Clock clock)
{
    public const int SampleRate = 48_000;

    private readonly VoiceSet voices = new();
    private readonly Limiter limiter = new();
    private readonly Queue<Sound> unprepared = new();

    // Its own, so that sound never changes what the game draws.
    private readonly Random random = new(1);
    private Task synthesis = Task.CompletedTask;

    internal int VoiceCount => voices.Count;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Synthesises the sounds loaded so far, in the background. Mixing asks for this by itself, so a host that never
    /// listens never pays for it.
    /// </summary>
    public Task Prepare()
    {
        while (unprepared.TryDequeue(out var sound))
        {
            synthesis = synthesis.ContinueWith(
                static (_, sound) => Guard.Call(((Sound)sound!).Synthesise), sound, TaskScheduler.Default);
        }
        return synthesis;
    }

    /// <summary>Fills the buffer with the next samples, all well within -1 and 1.</summary>
    public void Mix(Span<float> buffer)
    {
        Prepare();
        buffer.Clear();
        voices.AddTo(buffer, clock.UnscaledTime);
        limiter.Apply(buffer);
    }

    internal void Add(Sound sound) => unprepared.Enqueue(sound);

    internal void Play(Sound sound, object? looper)
    {
        var pitch = 1 + random.Between(-sound.PitchVariation, sound.PitchVariation);
        voices.Start(new(sound, pitch, looper, clock.UnscaledTime));
    }

    internal void StopLoop(object looper) => voices.StopLoop(looper);
}
