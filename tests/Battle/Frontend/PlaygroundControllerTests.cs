/*
 * Runs small battles built from text and follows the controller through its waves, ally stages and
 * outcome. The tests read the world for combatants, the cards panel for what is shown and
 * StageApplied for how often a stage came. They subscribe after the battle has started, so the
 * first stage is not in their counts. Stages are advanced by calling the driver or by pressing
 * Space.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Entities;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class PlaygroundControllerTests
{
    /// <summary>
    /// A stage with a single piece of gear: one card of level 7 with rarity 0, and an ally with 5
    /// health.
    /// </summary>
    private const string Bare =
        "[{equipmentType: Gear, equipmentName: Left, equipmentLevel: 7, params: [[Health, 5]]}]";

    private const string Enemy = BattleContent.Enemy;

    /// <summary>
    /// At 60 frames a second the first wave brings enemies at 0 and 60, and the joined one at 30.
    /// The first wave lasts two periods, to 120; the empty wave adds its delay of 60, so two
    /// enemies come together at 180. The last wave waits until the enemies are destroyed in frame
    /// 299, then 15 frames more: 315.
    /// </summary>
    [Fact]
    public void WavesComeInGroupsAsTheirBeginningsSay()
    {
        string[] waves =
        [
            "begin: WaitForNoEnemies, count: 2, period: 1",
            "begin: JoinWithPrevious, count: 1, delay: 0.5",
            "begin: Immediately, count: 0, delay: 1",
            "begin: Immediately, count: 2",
            "begin: WaitForNoEnemies, count: 1, delay: 0.25",
        ];
        using var game = WholeBattleTests.Start(BattleContent.Create(
            Bare, string.Join(',', waves.Select(wave => $"{{{wave}, combatant: {Enemy}}}"))));
        var world = game.Runtime.Worlds.Running.Single();

        var arrivals = new Dictionary<Entity, int>();
        for (var frame = 0; frame < 400; frame++, game.Step())
        {
            // Skips the ally; TryAdd keeps the first frame in which an enemy is seen.
            foreach (var enemy in world.All<Combatant>().Skip(1))
            {
                arrivals.TryAdd(enemy, frame);
                if (frame == 299)
                    world.Destroy(enemy);
            }
        }

        Assert.Equal([0, 30, 60, 180, 180, 315], arrivals.Values);
    }

    [Fact]
    public void LeavingTheSceneEndsTheWavesSilently()
    {
        using var game = WholeBattleTests.Start(BattleContent.Create(
            waves: $"{{count: 9, period: 0.5, combatant: {Enemy}}}, {{delay: 2, count: 1, combatant: {Enemy}}}"));
        var world = game.Runtime.Worlds.Running.Single();
        game.Run(1);

        game.Open("Next: {}");
        // The waves would take 9 * 0.5 + 2 = 6.5 seconds in all and one has passed, so six more
        // would bring every enemy still due.
        game.Run(6);

        Assert.Empty(world.All<Combatant>());
    }

    [Fact]
    public void EachStageReplacesTheAllyAndItsCardsUntilThereIsNoMore()
    {
        using var game = WholeBattleTests.Start(BattleContent.Create(
            $"{BattleContent.Ally}, {Bare}, {Bare}, {BattleContent.Ally}"));
        var (world, driver) = (game.Runtime.Worlds.Running.Single(), game.Runtime.Scenes.Find<PlaygroundController>()!);
        var (screen, applied) = (game.Runtime.Scenes.Find<CardsPanel>()!.Owner.Get<ScreenDocument>()!.Root, 0);
        driver.StageApplied += () => applied++;
        game.Step();
        Assert.Equal([(1, 0), (3, 2)], Cards());

        // Two stages without a frame between them must still leave one ally and one card, not
        // those of both.
        driver.ApplyNextAllayStage();
        driver.ApplyNextAllayStage();
        game.Step();
        Assert.Equal([(7, 0)], Cards());
        Assert.Equal(5, world.Get<Attackable>(world.Query(Team.Allies).Single().Entity).HealthMax);

        // An ally without health can still be replaced by the next stage.
        world.Edit<Attackable>(world.Query(Team.Allies).Single().Entity).Health = 0;
        game.Step();
        game.Press(Key.Space);
        var last = world.Query(Team.Allies).Single().Entity;
        // No stage is left for this press, so it must neither raise the event nor replace the
        // ally.
        game.Press(Key.Space);
        Assert.Equal((3, false, true), (applied, driver.IsNextAllayStageAvailable(), world.Exists(last)));
        Assert.Equal([(1, 0), (3, 2)], Cards());

        IEnumerable<(int, int)> Cards() =>
            screen.FindAll<CardPanel>().Select(card => (card.Level.Value, card.Rarity.Value));
    }

    /// <summary>
    /// The first ally has 1 health and falls to the armed enemy while two stages are still to come.
    /// Once the defeat stands, the driver offers none of them.
    /// </summary>
    [Fact]
    public void AnOutcomeStandsAgainstSpaceAndTheMintButton()
    {
        var armed = BattleContent.Ally.Replace("Left", "Right").Replace("equipmentLevel: 3, equipmentRarity: 2,", "");
        using var game = WholeBattleTests.Start(BattleContent.Create(
            $"{Bare.Replace("Health, 5", "Health, 1")}, {BattleContent.Ally}, {BattleContent.Ally}",
            $"{{count: 1, combatant: {armed}}}"));
        var (world, driver, applied) =
            (game.Runtime.Worlds.Running.Single(), game.Runtime.Scenes.Find<PlaygroundController>()!, 0);
        driver.StageApplied += () => applied++;
        var mint = game.Show("<Button name='mint' text='Mint'/>", "", "!MintCardPanel {demoDelay: 0.5}").Named("mint");
        var title = game.Runtime.Scenes.Find<CombatOutcomeModal>()!.Owner.Get<ScreenDocument>()!.Root.Find<Label>("title")!;
        game.RunUntil(() => title.Text == "Defeat");

        game.Click(mint);
        game.Press(Key.Space);
        // Ten times the button's delay, so a button that was only resting would be enabled by now.
        game.Run(5);

        Assert.Equal(
            (0, "Defeat", false, false, true),
            (applied, title.Text, driver.IsNextAllayStageAvailable(), mint.IsEnabled, world.Query(Team.Allies).IsEmpty));
    }

    /// <summary>
    /// The missing asset costs the card its icon and logs one error; the level is still shown.
    /// </summary>
    [Fact]
    public void ACardWhoseAssetIsMissingComesWithoutAnIcon()
    {
        using var game = WholeBattleTests.Start(BattleContent.Create(Bare.Replace("Left", "Right")));
        game.Step();

        var card = Assert.Single(game.Runtime.Scenes.Find<CardsPanel>()!.Owner.Get<ScreenDocument>()!.Root
            .FindAll<CardPanel>());
        Assert.Equal((7, null), (card.Level.Value, card.CardInfo.Value));
        Assert.Single(game.Log.Take(LogLevel.Error));
    }
}
