namespace Dustroad.Engine.Audio;

/// <summary>The voices that are sounding, oldest first, and the rules that keep them few.</summary>
internal sealed class VoiceSet
{
    public const int Limit = 24;

    /// <summary>Two strikes of one sound closer than these seconds would be heard as one, only harsher.</summary>
    private const double ShortestGap = 0.03;

    // Twice the limit leaves room for those that gave way and are still fading.
    private readonly Voice[] voices = new Voice[2 * Limit];

    public int Count { get; private set; }

    private Span<Voice> Live => voices.AsSpan(0, Count);

    public void Start(Voice voice)
    {
        foreach (ref var other in Live)
        {
            if (other.Sound == voice.Sound && (voice.Looper ?? other.Looper) is null &&
                voice.Started - other.Started < ShortestGap)
                return;
        }
        MakeRoom(voice.Sound, voice.Sound.Voices);
        MakeRoom(null, Limit);
        RemoveFinished(voice.Started);
        if (Count < voices.Length)
            voices[Count++] = voice;
    }

    public void StopLoop(object looper)
    {
        foreach (ref var voice in Live)
        {
            if (voice.Looper == looper)
                voice.FadeOut();
        }
    }

    public void AddTo(Span<float> mix, double now)
    {
        RemoveFinished(now);
        foreach (ref var voice in Live)
            voice.AddTo(mix, now);
    }

    // Keeps the newest one-shots of a sound, or of all sounds. Loops never give way.
    private void MakeRoom(Sound? sound, int limit)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var voice = ref voices[i];
            if (voice is { IsFading: false, Looper: null } && (sound is null || voice.Sound == sound) && --limit <= 0)
                voice.FadeOut();
        }
    }

    private void RemoveFinished(double now)
    {
        var kept = 0;
        foreach (ref var voice in Live)
        {
            if (!voice.IsOver(now))
                voices[kept++] = voice;
        }
        Live[kept..].Clear();
        Count = kept;
    }
}
