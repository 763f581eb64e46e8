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
        while (battle.Driver.IsNextAllayStageAvailable())
            game.Press(Key.Space);

        var sound = game.Record(50);

        output.WriteLine($"peak {sound.Peak():F2}, loudness {sound.Loudness():F3}");
        Assert.InRange(sound.Peak(), 0.2, 0.95);
        Assert.InRange(sound.Loudness(), 0.02, 0.25);
    }
}
