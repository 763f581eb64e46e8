/*
 * Two stored switches decide which of four mixer snapshots is heard. Wake lines up the snapshots,
 * listens to both switches and creates a fixed set of sound sources under the owner; the first
 * frame then applies the stored values without a blend. Later changes to either switch come
 * through UpdateMixerAnimated and blend over.
 */
using System.Globalization;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Scenes;
using Game.Foundation;

namespace Game.UI;

/// <summary>Holds the player's music and sound switches, and keeps the mixer in step with them.</summary>
public sealed class AudioManager : Behaviour
{
    private const int SoundSourcesCount = 4;
    private const float BlendSeconds = 0.618034f;

    private static readonly RootBehaviour<AudioSource> Source = new(nameof(audioSourceTemplate));

    [Setting(Required = true)] private readonly Template audioSourceTemplate = null!;
    [Setting(Required = true)] private readonly Mixer mixer = null!;
    [Setting] internal readonly MixerGroup? soundGroup;
    [Setting] internal readonly MixerGroup? musicGroup;
    [Setting(Required = true)] private readonly MixerSnapshot allAudioSnapshot = null!;
    [Setting(Required = true)] private readonly MixerSnapshot onlyMusicSnapshot = null!;
    [Setting(Required = true)] private readonly MixerSnapshot onlySoundSnapshot = null!;
    [Setting(Required = true)] private readonly MixerSnapshot muteSnapshot = null!;

    /// <summary>
    /// One weight for each entry of mixerSnapshots, in the same order; the array is reused for
    /// every update.
    /// </summary>
    private readonly float[] mixerSnapshotWeights = new float[4];
    private readonly List<AudioSource> soundSources = [];
    private MixerSnapshot[] mixerSnapshots = [];

    public MutablePlayerPref<bool> IsMusicEnabled { get; } = MutablePlayerPref.Create("Audio_Music", true);

    public MutablePlayerPref<bool> IsSoundEnabled { get; } = MutablePlayerPref.Create("Audio_Sound", true);

    public void UpdateMixer(bool animated)
    {
        var (music, sound) = (IsMusicEnabled.Value, IsSoundEnabled.Value);
        // The four conditions exclude one another, so exactly one weight is 1. Music on and sound
        // off gives 0, 0, 1, 0, which picks the snapshot with only music.
        mixerSnapshotWeights[0] = !music && !sound ? 1 : 0;
        mixerSnapshotWeights[1] = !music && sound ? 1 : 0;
        mixerSnapshotWeights[2] = music && !sound ? 1 : 0;
        mixerSnapshotWeights[3] = music && sound ? 1 : 0;
        mixer.Blend(mixerSnapshots, mixerSnapshotWeights, animated ? BlendSeconds : 0);
    }

    /// <summary>
    /// The argument is ignored because UpdateMixer reads both switches itself, which lets one
    /// handler serve both.
    /// </summary>
    public void UpdateMixerAnimated(bool _) => UpdateMixer(animated: true);

    protected override void Wake()
    {
        // The order must match the weights in UpdateMixer: mute, only sound, only music, all. It
        // is filled before the listeners are added, since a blend needs it.
        mixerSnapshots = [muteSnapshot, onlySoundSnapshot, onlyMusicSnapshot, allAudioSnapshot];
        IsSoundEnabled.Listen(UpdateMixerAnimated);
        IsMusicEnabled.Listen(UpdateMixerAnimated);
        for (var i = 0; i < SoundSourcesCount; i++)
        {
            var copy = Runtime.Scenes.Instantiate(audioSourceTemplate, Owner);
            // The count is read before the copy is added, so the names run from 0 to 3 and equal
            // the positions in the list.
            copy.Name = soundSources.Count.ToString(CultureInfo.InvariantCulture);
            soundSources.Add(Source.In(copy));
        }
    }

    protected override void FirstFrame() => UpdateMixer(animated: false);
}
