/*
 * Plays battles written as content text through the running game and checks what they put on
 * screen. Start boots a game on that content. Each test then lets it run until the battle world
 * reaches some state, and looks in the scenes for particles, damage labels and the outcome modal.
 * A wait begins where the one before it stopped, so the order of steps in a test matters.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Battle.Presentation;
using Game.Playground;

namespace Dustroad.Tests.Battle;

public sealed class WholeBattleTests
{
    [Theory]
    [InlineData("Cannon", 2.65), InlineData("Laser", 0.3)]
    public void AShotTakesTheWholeRoadFromCooldownToVictory(string weapon, double flightTime)
    {
        var content = BattleContent.Create(BattleContent.Ally.Replace("Cannon", weapon));
        using var game = Start(content);
        var (scenes, world) = (game.Runtime.Scenes, game.Runtime.Worlds.Running.Single());
        var enemy = world.All<Combatant>()[1];

        Assert.InRange(game.RunUntil(() => world.All<Bullet>().Count > 0), 1.1, 1.2);
        Assert.Null(scenes.Find<CombatOutcomeModal>());
        Assert.Equal([0, 0, 0], Particles());

        // The time is counted from the frame in which the bullet appeared, since the wait above
        // ended there.
        Assert.Equal(flightTime, game.RunUntil(() => world.Get<Attackable>(enemy).Health < 30), 0.04);
        Assert.Equal(["15"], LabelsOf(scenes));
        Assert.Equal([2, 0, 0], Particles());

        game.RunUntil(() => !world.Exists(enemy));
        Assert.Equal([4, 3, 0], Particles());
        Assert.Equal(new(5, 3, 0), scenes.Find<ParticleSystem>()!.Particles[^1].Position);

        Assert.Equal(1, game.RunUntil(() => scenes.Find<CombatOutcomeModal>() is not null), 0.04);
        Assert.Equal("Victory", TitleOf(scenes));

        // Counts anew at each call, one number per particle system, so an assertion sees the frame
        // at which the last wait stopped.
        int[] Particles() => [.. scenes.FindAll<ParticleSystem>().Select(system => system.Particles.Length)];
    }

    [Fact]
    public void ATraceFiredAtNothingShowsNoLabel()
    {
        var content = BattleContent.Create(BattleContent.Ally.Replace("Cannon", "Laser"), waves: "");
        using var game = Start(content);
        var (scenes, world) = (game.Runtime.Scenes, game.Runtime.Worlds.Running.Single());
        game.Step(5);

        scenes.Find<WeaponBehaviour>()!.Attack();
        // Waiting for the trace to come and then to go proves that the shot was fired and is over
        // before the labels are read.
        game.RunUntil(() => world.All<BulletTrace>().Count == 1);
        game.RunUntil(() => world.All<BulletTrace>().Count == 0);

        Assert.Empty(LabelsOf(scenes));
    }

    [Fact]
    public void ALostBattleShowsDefeatAndLeavesNothingBehindWhenItsSceneGoes()
    {
        // The ally's own text, moved to the right and without its level and rarity, serves as the
        // enemy. The player's side has a single gear worth 1 health.
        var armed = BattleContent.Ally.Replace("Left", "Right").Replace("equipmentLevel: 3, equipmentRarity: 2,", "");
        using var game = Start(BattleContent.Create(
            "[{equipmentType: Gear, equipmentName: Left, params: [[Health, 1]]}]",
            $"{{count: 1, combatant: {armed}}}"));
        var scenes = game.Runtime.Scenes;

        game.Step(2);
        game.RunUntil(() => scenes.Find<CombatOutcomeModal>() is not null);
        Assert.Equal("Defeat", TitleOf(scenes));

        game.Open("Next: {}");
        Assert.Equal(["Next"], scenes.Roots.Select(root => root.Name));
        Assert.Empty(game.Runtime.Worlds.Running);
        game.Run(1);
    }

    internal static TestGame Start(TestContent content)
    {
        var game = new TestGame(content);
        game.Runtime.Start();
        game.Step();
        return game;
    }

    /// <summary>
    /// A missing overlay throws here, so an empty result does mean an overlay without labels.
    /// </summary>
    private static IEnumerable<string> LabelsOf(SceneSet scenes) =>
        scenes.Find<AttacksOverlay>()!.Owner.Get<ScreenDocument>()!.Root.Find<Element>("overlay")!
            .FindAll<Label>().Select(label => label.Text);

    private static string TitleOf(SceneSet scenes) =>
        scenes.Find<CombatOutcomeModal>()!.Owner.Get<ScreenDocument>()!.Root.Find<Label>("title")!.Text;
}
