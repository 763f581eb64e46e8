using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Audio;

/// <summary>Plays a sound. A one-shot rings out whatever becomes of its source; a loop ends with it.</summary>
public class AudioSource : Behaviour
{
    [Setting] private readonly bool loop;

    [Setting] public Sound? Sound { get; init; }

    /// <summary>Plays when the source wakes, and again whenever it is switched back on.</summary>
    [Setting] public bool PlayOnWake { get; init; }

    /// <summary>One-shots overlap; a loop starts over. A source that is switched off stays silent.</summary>
    public void Play()
    {
        if (Sound is null || !IsAlive || !IsEnabled || !Owner.IsActive)
            return;
        Runtime.Audio.StopLoop(this);
        Runtime.Audio.Play(Sound, loop ? this : null);
    }

    protected override void Enabled()
    {
        if (PlayOnWake)
            Play();
    }

    protected override void Disabled() => Runtime.Audio.StopLoop(this);
}
