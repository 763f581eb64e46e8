/*
 * Restarts the shipped battle and checks that the new one is fresh and that nothing of the old one
 * stays behind. One test goes through the outcome window by key or click and compares equipment
 * and fog with their first values. The other restarts 200 times in mid-fight and compares a census
 * of live things, and the heap, with early readings.
 */
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Game.Foundation;
using Game.Services;
using Game.Shell;
using Game.UI;
using Xunit.Abstractions;

namespace Dustroad.Tests.App;

public sealed class RestartTests(ITestOutputHelper output) : IDisposable
{
    private readonly TestGame game = new(TestContent.Shipped()) { FrameTime = 1f / 30 };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOutcomeWindowLeadsToAFreshBattleWithinASecond(bool byKey)
    {
        var first = new ShippedBattle(game.Boot());
        game.Step();
        var (equipment, fog) = (first.Equipment(), game.Runtime.Lighting.FogColor);
        game.Press(Key.Space);
        // Makes sure that the fog really changed, or finding the first colour again after the
        // restart would prove nothing.
        Assert.NotEqual(fog, game.Runtime.Lighting.FogColor);
        game.RunUntil(() => first.Outcome == "Defeat", 120);
        game.Run(1);

        if (byKey)
            game.Press(Key.Enter);
        else
            game.Click(first.OutcomeWindow.Named("restart"));
        // 0.9 seconds are 27 frames, which keeps the restart within the promised second.
        game.Run(0.9);

        var second = new ShippedBattle(game);
        Assert.NotSame(first.Driver, second.Driver);
        Assert.Null(second.Outcome);
        Assert.Equal(equipment, second.Equipment());
        Assert.Equal(fog, game.Runtime.Lighting.FogColor);
    }

    [Fact]
    public void TwoHundredRestartsLeaveNothingBehind()
    {
        game.Boot();
        var (first, heapAfterTen) = (default(Census), 0L);
        for (var restart = 1; restart <= 200; restart++)
        {
            // Restarts in mid-fight, with shots in the air, the story selected and the settings open.
            game.Press(Key.Space);
            game.Run(1.6);
            game.Click(new ShippedBattle(game).Screen.Named("story"));
            game.Click(new Vector2(1240, 40));
            Assert.NotNull(game.Runtime.Scenes.Find<Modal>());
            game.Restart();
            game.Run(0.5);
            // Empties the recorder, whose messages would otherwise pile up over the rounds and
            // count as heap growth.
            game.Log.Take(LogLevel.Info);
            game.Log.Take(LogLevel.Warning);

            // The baseline is taken after the first restart, so round 1 is compared with round
            // 200, like with like.
            first = restart == 1 ? TakeCensus() : first;
            // By round 10 what is loaded once is already in the figure; the growth allowed from
            // there is 5 percent.
            heapAfterTen = restart == 10 ? GC.GetTotalMemory(forceFullCollection: true) : heapAfterTen;
        }

        var heap = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"{first}; heap {heapAfterTen} after 10 restarts and {heap} after 200");
        Assert.Equal(first, TakeCensus());
        Assert.Equal(["Story", "Playground"], game.Runtime.Worlds.Running.Select(world => world.Name));
        Assert.True(heap <= heapAfterTen * 1.05, $"The heap grew from {heapAfterTen} to {heap} bytes.");
    }

    public void Dispose() => game.Dispose();

    private Census TakeCensus()
    {
        var (runtime, loader, audio) = (game.Runtime, game.Resolve<Loader>(), game.Resolve<AudioManager>());
        var ads = game.Resolve<AdsManager>();
        // These values are held in cells of different types, so they are gathered as objects and
        // cast to MutableBase, which has their ListenerCount.
        object[] cells =
            [loader.IsLoading, loader.Progress, audio.IsMusicEnabled, audio.IsSoundEnabled, ads.IsRewardedAdReady];
        (object Source, string Name)[] events =
        [
            (runtime, nameof(runtime.Quitting)), (runtime.Localization, nameof(runtime.Localization.LocaleChanged)),
            (runtime.Input, nameof(InputState.Received)), (runtime.Input, nameof(InputState.FocusChanged)),
            (ads, nameof(AdsManager.RewardedAdShow)),
        ];
        // Needs a started game, as RootScope must not be null. Handlers on cells and on events go
        // into one sum.
        return new(
            runtime.Worlds.Running.Count, runtime.Scenes.Roots.Sum(root => root.SelfAndBelow().Count()),
            runtime.RootScope!.LiveScopes, runtime.Tweens.Count, runtime.Screens.Layers.Count,
            cells.Sum(cell => ((MutableBase)cell).ListenerCount) +
            events.Sum(each => each.Source.Listeners(each.Name).Length));
    }

    /// <summary>
    /// Being a record struct, it compares by its counts and prints them by name in the test's
    /// output.
    /// </summary>
    private readonly record struct Census(int Worlds, int Objects, int Scopes, int Tweens, int Screens, int Listeners);
}
