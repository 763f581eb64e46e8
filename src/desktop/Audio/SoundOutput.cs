using System.Diagnostics;
using Dustroad.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Dustroad.Desktop.Audio;

/// <summary>Carries the engine's mix to the default sound device. Without a device it does nothing.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    // Seconds of sound kept queued: enough to outlast a slow frame, too few to be heard as lag.
    private const double ShortestLead = 0.08, LongestLead = 0.3;
    private const int FadeLength = AudioEngine.SampleRate / 100;

    // Samples that stay in the resampler even when the device has run dry.
    private const int HeldBack = 32;

    private readonly AudioEngine audio;
    private readonly float[] buffer = new float[AudioEngine.SamplesIn(LongestLead)];
    private readonly Stopwatch sinceFeed = new();
    private SDL_AudioStream* stream;
    private double lead = LongestLead;
    private bool isPaused = true;

    public SoundOutput(AudioEngine audio)
    {
        this.audio = audio;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioEngine.SampleRate };
        var hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (hasDriver)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is not null)
        {
            SDL_ResumeAudioStreamDevice(stream);
            audio.Prepare();
            return;
        }

        Log.Info($"There is no sound device, so the game runs silent: {SDL_GetError()}");
        if (hasDriver)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Tops up the device's queue. Call it once a frame, after the loop has stepped.</summary>
    public void Feed()
    {
        if (stream is null)
            return;

        // The lead grows at once with a slow frame, and shrinks again while frames are quick.
        var gap = sinceFeed.Elapsed.TotalSeconds;
        sinceFeed.Restart();
        lead = Math.Clamp(Math.Max(lead - 0.1 * gap, ShortestLead / 2 + 2 * gap), ShortestLead, LongestLead);

        var queued = SDL_GetAudioStreamQueued(stream) / sizeof(float);
        var samples = buffer.AsSpan(0, Math.Max(isPaused ? FadeLength : 0, AudioEngine.SamplesIn(lead) - queued));
        audio.Mix(samples);
        if (isPaused || queued <= HeldBack)
            Fade(samples, from: 0, to: 1);
        isPaused = false;
        if (!samples.IsEmpty)
            Queue(samples);
    }

    /// <summary>Lets the sound fade out; the next <see cref="Feed"/> takes it up where it was.</summary>
    public void Pause()
    {
        if (stream is null || isPaused)
            return;
        isPaused = true;
        sinceFeed.Reset();
        var samples = buffer.AsSpan(0, FadeLength);
        audio.Mix(samples);
        Fade(samples, from: 1, to: 0);
        Queue(samples);
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        stream = null;
    }

    // A wave that is dropped or picked up in the middle would click.
    private static void Fade(Span<float> samples, float from, float to)
    {
        for (var i = 0; i < FadeLength; i++)
            samples[i] *= float.Lerp(from, to, (float)i / FadeLength);
    }

    private void Queue(Span<float> samples)
    {
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
    }
}
