/*
 * Checks the music and sound switches from the stored preference through AudioManager and its
 * toggles to what is heard. One test listens to recorded samples; the others read the level of a
 * mixer group on the unscaled clock. The toggle tests hand the manager to the widget through a
 * child scope, and inject it before the first step.
 */
using Autofac;
using Dustroad.Engine.Assets.Reading;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.UI;

namespace Dustroad.Tests.UI.Audio;

public sealed class AudioSettingsTests : IDisposable
{
    private readonly TestGame game = new(Listening.AudioContent());

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void EachStoredSwitchSilencesOnlyItsOwnFromTheFirstSample(bool music, bool sound)
    {
        // Stored before the manager is spawned, so that it starts with these values instead of
        // changing to them later.
        game.Runtime.Preferences.SetInt("Audio_Music", music ? 1 : 0);
        game.Runtime.Preferences.SetInt("Audio_Sound", sound ? 1 : 0);
        game.SpawnAudioManager();
        game.SpawnSource("Explosion", "playOnWake: true");

        var beforeTheFirstFrame = new float[100];
        // Waiting first rules out that the silence comes merely from samples that are not ready.
        game.WaitForSynthesis();
        game.Runtime.Audio.Mix(beforeTheFirstFrame);
        // The order matters: the first stretch holds the explosion, and the second begins when it
        // has died away, leaving only the music.
        var (withShot, afterShot) = (game.Record(2.5), game.Record(1));

        Assert.Equal(0, beforeTheFirstFrame.Peak());
        // Music alone stays at or below a peak of 0.3, so a higher one tells that the explosion
        // was heard.
        Assert.Equal((music || sound, sound), (withShot.Peak() > 0, withShot.Peak() > 0.3));
        Assert.Equal((music, music), (afterShot.Peak() > 0, afterShot.Loudness() > 0.01));
    }

    [Fact]
    public void BothStartOnAndASwitchFadesEvenWhileTheGameIsPaused()
    {
        var manager = game.SpawnAudioManager().Get<AudioManager>()!;
        game.Step();
        Assert.Equal(["0", "1", "2", "3"], manager.Owner.Children.Select(child => child.Name));
        var full = Level("Music");
        Assert.True(full > 0 && Level("Sound") > 0);

        // Stops game time, so only a fade that runs on unscaled time can progress.
        game.Runtime.Clock.Scale = 0;
        manager.IsMusicEnabled.Value = false;
        game.Run(0.3);
        // The fade is linear over 0.618034 s, so after 0.3 s about 51% of the full level is left.
        Assert.Equal(full * (1 - 0.3 / 0.618034), Level("Music"), 0.001);
        // Brings the total to 0.65 s, just past the end of the fade.
        game.Run(0.35);

        Assert.Equal((0, 1), (Level("Music"), Level("Sound")));
        // The default of 1 would show if the switch had not been stored.
        Assert.Equal(0, game.Runtime.Preferences.GetInt("Audio_Music", 1));
    }

    [Theory]
    [InlineData("Music", "Sound")]
    [InlineData("Sound", "Music")]
    public void AToggleShowsItsSwitchWithoutWritingItAndThenChangesIt(string channel, string other)
    {
        var manager = game.SpawnAudioManager().Get<AudioManager>()!;
        var widget = game.Spawn($"components: [!Pane {{}}, !Toggle {{}}, !AudioToggle {{channel: {channel}}}]");
        using var scope = game.Runtime.Services.BeginLifetimeScope(builder => builder.RegisterInstance(manager));
        scope.Inject(widget);
        var toggle = widget.Get<Toggle>()!;

        game.Step();
        Assert.True(toggle.IsOn);
        // The default of -1 comes back only if nothing is stored: showing the switch must not
        // write it.
        Assert.Equal(-1, game.Runtime.Preferences.GetInt($"Audio_{channel}", -1));

        toggle.IsOn = false;
        // Longer than the fade, so the level has reached its end.
        game.Run(1);
        Assert.Equal((0, 1), (Level(channel), Level(other)));
    }

    [Fact]
    public void AToggleOfAnUnknownChannelFailsAndLeavesBothSwitchesAlone()
    {
        var manager = game.SpawnAudioManager().Get<AudioManager>()!;
        var widget = game.Spawn("components: [!Pane {}, !Toggle {isOn: true}, !AudioToggle {}]");
        // Set directly on the component, before injection and the first step, so that the toggle
        // starts with a channel that has no switch.
        Setting.Find(typeof(AudioToggle), "channel")!.Set(widget.Get<AudioToggle>()!, (AudioToggle.Channel)2);
        using var scope = game.Runtime.Services.BeginLifetimeScope(builder => builder.RegisterInstance(manager));
        scope.Inject(widget);

        game.Step();
        widget.Get<Toggle>()!.IsOn = false;

        // One message covers both the step and the later change of the toggle, so the change
        // raises no second failure.
        Assert.Equal(["There is no audio switch for the channel 2."], game.Log.Take(LogLevel.Exception));
        Assert.Equal((true, true), (manager.IsMusicEnabled.Value, manager.IsSoundEnabled.Value));
        Assert.Equal((-1, -1), (Stored("Audio_Music"), Stored("Audio_Sound")));
    }

    /// <summary>
    /// Gives -1 for a key that was never stored, which neither switch position uses.
    /// </summary>
    private int Stored(string key) => game.Runtime.Preferences.GetInt(key, -1);

    /// <summary>
    /// Reads the unscaled clock, so the level stays right while the game is paused.
    /// </summary>
    private float Level(string group) =>
        game.Library.Get<MixerGroup>($"Assets/Audio/Groups/{group}.asset").LevelAt(game.Runtime.Clock.UnscaledTime);
}
