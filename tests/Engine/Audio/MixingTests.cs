/*
 * Checks the mixer by playing sounds in a test game, recording what the audio engine puts out and
 * measuring the samples. The constructor adds Hum, a plain steady tone with one voice, and sets
 * the mixer to AllAudio, so each test starts from the same levels. Most tests then spawn sources
 * and call Record, which yields the samples to measure for peak, loudness, pitch or the largest
 * step between neighbours, the sign of a click.
 */
using System.Text.RegularExpressions;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine.Audio;

public sealed class MixingTests : IDisposable
{
    private static readonly string[] Battle =
        ["MachineGun", "Gatling", "Cannon", "Mortar", "Rocket", "Laser", "Bomb", "Hit", "Blast", "Explosion"];

    private readonly TestGame game = new(Listening.AudioContent());

    public MixingTests()
    {
        // The decay of 9 seconds keeps the tone nearly level through short recordings, so any
        // sudden step comes from the mixing and not from the sound.
        game.Content["Assets/Audio/Sounds/Hum.asset"] =
            "!Sound {group: Assets/Audio/Groups/Sound.asset, voices: 1, " +
            "layers: [{pitch: 110, attack: 0.02, decay: 9}]}";
        Blend(("AllAudio", 1));
    }

    private AudioEngine Audio => game.Runtime.Audio;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AOneShotOutlivesItsSourceAndALoopDoesNot()
    {
        var loop = game.SpawnSource("Hum", "loop: true, playOnWake: true");
        var before = game.Record(0.5);
        loop.Owner.Destroy();
        var after = game.Record(0.1);

        Assert.True(before.Peak() > 0.2);
        // The loop may fade after its owner is gone, but must be silent within 1000 samples.
        Assert.Equal(0, after[1000..].Peak());
        // The two recordings are joined so that the step across the moment of destruction is
        // measured too.
        Assert.True(before.Concat(after).ToArray().LargestStep() < 0.006);

        game.SpawnSource("Explosion", "playOnWake: true").Owner.Destroy();
        Assert.True(game.Record(0.6)[^1000..].Peak() > 0.01);
        game.Record(2);
        Assert.Equal(0, Audio.VoiceCount);
    }

    [Fact]
    public void AVoiceGivesWayWithoutAClickAndEachPlayingHasItsOwnPitch()
    {
        Rewrite("Hum", "voices: 1", "voices: 1, pitchVariation: 0.2");
        var source = game.SpawnSource("Hum");

        // ToArray makes the six takes run now and once. Left lazy, they would play again at each
        // enumeration, and after the voice count was read.
        var takes = Enumerable.Range(0, 6).Select(_ =>
        {
            source.Play();
            return game.Record(1);
        }).ToArray();

        Assert.Equal(1, Audio.VoiceCount);
        Assert.True(takes.SelectMany(take => take).ToArray().LargestStep() < 0.008);
        // A variation of 0.2 around 110 gives 88 to 132 cycles in a second, with one more allowed
        // at each end.
        Assert.All(takes, take => Assert.InRange(take.Cycles(), 87, 133));
        Assert.True(takes.DistinctBy(take => take.Cycles()).Count() > 3);
    }

    [Fact]
    public void AWaveFarTooLoudNeitherClipsNorAllocates()
    {
        Array.ForEach(Battle, sound => Rewrite(sound, "\nvolume: .*", "\nvolume: 1"));
        var sources = Battle.Select(sound => game.SpawnSource(sound)).ToList();

        var samples = game.Record(3, () => sources.ForEach(source => source.Play()));
        Assert.InRange(samples.Peak(), 0.6, 0.9);
        // Less than one sample in a hundred may come near the ceiling, so the loud mix is not just
        // cut flat there.
        Assert.True(samples.Count(sample => MathF.Abs(sample) > 0.88) < samples.Length / 100);

        game.Step(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Walking the list with foreach and mixing into the old array allocate nothing themselves.
        // The counter covers this thread only, so the mixing has to run on it.
        foreach (var source in sources)
            source.Play();
        Audio.Mix(samples);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ShotsThatNobodyHeardNeitherPileUpNorBurstOutLater()
    {
        var sources = Battle.Select(sound => game.SpawnSource(sound)).ToList();
        // The frames pass without a recording, so no voice is mixed while 3000 shots are asked
        // for.
        for (var frame = 0; frame < 300; frame++, game.Step())
            sources.ForEach(source => source.Play());
        Assert.Equal(VoiceSet.Limit, Audio.VoiceCount);

        game.Run(1);
        Assert.Equal(0, game.Record(0.1).Peak());
    }

    [Fact]
    public void SnapshotsAreWeighted()
    {
        Blend(("OnlySound", 0.75f), ("OnlyMusic", 0.25f));
        game.SpawnSource("Hum", "playOnWake: true");

        // Hum peaks at 0.3 under full weight. OnlyMusic adds nothing to its group, so 0.75 of that
        // is left.
        Assert.Equal(0.3 * 0.75, game.Record(0.2).Peak(), 0.001);
    }

    [Fact]
    public void TheMusicClosesItsLoopWithoutAClickOrAGap()
    {
        var music = game.SpawnSource("Music", "loop: true, playOnWake: true").Sound!;
        var cycle = AudioEngine.SamplesIn(music.Cycle!.Value);

        // The extra second carries the recording past the seam and far enough to compare the
        // second round with the first.
        var samples = game.Record((double)cycle / AudioEngine.SampleRate + 1);

        var seam = samples[(cycle - 8)..(cycle + 8)];
        Assert.True(seam.LargestStep() <= 2 * samples[(cycle - 500)..(cycle - 8)].LargestStep());
        // A silent seam would pass the step test as well, so the last 500 samples must be audible.
        Assert.True(samples[(cycle - 500)..cycle].Loudness() > 0.003);
        Assert.Equal(samples[1000..2000], samples[(cycle + 1000)..(cycle + 2000)]);
    }

    [Fact]
    public void AStyleClassPlaysItsOwnSoundOnce()
    {
        var window = game.Spawn("""
            components:
              - !ScreenDocument {}
              - !StyleClassSound {styleClass: won, sound: Assets/Audio/Sounds/Hit.asset}
              - !StyleClassSound {styleClass: lost, sound: Assets/Audio/Sounds/Hum.asset}
            """);
        Assert.Equal(0, game.Record(0.1).Peak());

        window.Get<ScreenDocument>()!.Root.AddClass("won");

        Assert.True(game.Record(0.3).Peak() > 0.05);
        // Silence here shows that Hit did not repeat and that Hum, which would still be ringing,
        // never began.
        Assert.Equal(0, game.Record(0.3).Peak());
    }

    private void Rewrite(string sound, string pattern, string replacement)
    {
        var address = $"Assets/Audio/Sounds/{sound}.asset";
        // Regex.Replace returns the text unchanged when nothing matches, so a stale pattern would
        // go unnoticed without this. Both callers rewrite before they spawn the source.
        Assert.Matches(pattern, game.Content[address]);
        game.Content[address] = Regex.Replace(game.Content[address], pattern, replacement);
    }

    /// <summary>
    /// The weights pair with the snapshots by position, and zero seconds makes the blend take
    /// effect at once.
    /// </summary>
    private void Blend(params (string Name, float Weight)[] parts) =>
        game.Runtime.Assets.Get<Mixer>("Assets/Audio/Mixer.asset").Blend(
            [.. parts.Select(part => game.Library.Get<MixerSnapshot>($"Assets/Audio/Snapshots/{part.Name}.asset"))],
            [.. parts.Select(part => part.Weight)],
            seconds: 0);
}
