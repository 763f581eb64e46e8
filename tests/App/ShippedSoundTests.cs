/*
 * Records what the shipped game plays and judges the samples by their peak and loudness. One test
 * takes a long stretch of battle and holds its level between bounds. The other turns music or
 * effects off in the settings, then listens in that game and in a second one started on the same
 * data folder.
 */
using Dustroad.Engine.Audio;
using Dustroad.Engine.Input;
using Xunit.Abstractions;

namespace Dustroad.Tests.App;

public sealed class ShippedSoundTests(ITestOutputHelper output)
{
    [Fact]
    public void AWholeBattleIsAudibleAndNeverClips()
    {
        using var game = new TestGame(TestContent.Shipped());
        var battle = new ShippedBattle(game.Boot());
        // The remaining stages are applied before the recording starts, so it covers the fight at
        // its last stage.
        while (battle.Driver.IsNextAllayStageAvailable())
            game.Press(Key.Space);

        var sound = game.Record(50);

        output.WriteLine($"peak {sound.Peak():F2}, loudness {sound.Loudness():F3}");
        Assert.InRange(sound.Peak(), 0.2, 0.95);
        Assert.InRange(sound.Loudness(), 0.02, 0.25);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASwitchInTheSettingsSilencesItsOwnNowAndFromTheNextStartOn(bool music, bool sound)
    {
        // Both games share this folder, and the first is disposed before the second starts, so the
        // second can know the switches only from what was saved.
        using var data = new TempFolder();
        using (var game = new TestGame(TestContent.Shipped(), data.Path).Boot())
        {
            game.Record(0.5);
            game.ClickOn("Gear");
            game.Record(0.5);
            if (!music)
                game.ClickOn("Music");
            if (!sound)
                game.ClickOn("Sound");
            game.Press(Key.Escape);
            game.Record(0.7);
            Assert.Equal((music, sound), Listen(game));
        }

        using var again = new TestGame(TestContent.Shipped(), data.Path).Boot();
        Assert.Equal((music, sound), Listen(again));
    }

    // The effects are louder than the music ever is, and only the music goes on while the battle stands still.
    private static (bool Music, bool Effects) Listen(TestGame game)
    {
        // The time limit makes a battle that never ends fail at the assertion instead of hanging
        // the test.
        var battle = new ShippedBattle(game);
        var samples = new List<float>();
        while (battle.Outcome is null && game.Runtime.Clock.Time < 120)
            samples.AddRange(game.Record(1));
        Assert.NotNull(battle.Outcome);
        game.Runtime.Clock.Scale = 0;
        samples.AddRange(game.Record(5));

        // The five seconds before this let the last effects ring out, so what still sounds now is
        // music. If it is silent, the threshold becomes 0 and a sound anywhere in the samples
        // counts as an effect.
        var hasMusic = game.Record(1).Peak() > 0;
        var musicPeak = hasMusic ? game.Library.Get<Sound>("Assets/Audio/Sounds/Music.asset").Volume + 0.001f : 0;
        return (hasMusic, samples.Peak() > musicPeak);
    }
}
