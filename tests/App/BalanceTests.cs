/*
 * Boots the shipped game, lets one of three players act frame by frame, and checks the outcome and
 * when it comes. RunUntil drives the frames; its callback plays, gathers what the overlay and the
 * equipment showed, and at intervals checks the field. The figures gathered are judged after the
 * battle, and a further run must clear the labels and bullets away.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Input;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Scenes;
using Game.Battle.Presentation;
using Xunit.Abstractions;

namespace Dustroad.Tests.App;

/// <summary>Plays the shipped content from its boot scene to an outcome.</summary>
public sealed class BalanceTests(ITestOutputHelper output)
{
    public enum Player
    {
        NeverMints,
        MintsWheneverAble,
        RushesWithSpace,
    }

    /// <summary>
    /// Three frame rates times three players make nine cases; the last two numbers bound the
    /// seconds until the outcome.
    /// </summary>
    public static IEnumerable<object[]> Battles =>
        from rate in new[] { 30, 60, 144 }
        from battle in new (Player Player, string Outcome, int Soonest, int Latest)[]
        {
            (Player.NeverMints, "Defeat", 20, 40),
            (Player.MintsWheneverAble, "Victory", 60, 120),
            (Player.RushesWithSpace, "Victory", 30, 120),
        }
        select new object[] { rate, battle.Player, battle.Outcome, battle.Soonest, battle.Latest };

    [Theory, MemberData(nameof(Battles))]
    public void ABattleEndsAsItShould(int frameRate, Player player, string outcome, int soonest, int latest)
    {
        using var game = new TestGame(TestContent.Shipped()) { FrameTime = 1f / frameRate };
        var battle = new ShippedBattle(game.Boot());
        var (mint, overlay) = (battle.Screen.Root.Find<Button>("mint")!, battle.Screen.Named("overlay"));
        // Labels come and go during the battle, so they are gathered each frame, and the set
        // counts each one once.
        var (labels, seen) = (new HashSet<Element>(), new HashSet<string>());

        var seconds = game.RunUntil(() =>
        {
            if (player == Player.MintsWheneverAble && mint.IsEnabled)
                game.Click(mint);
            if (player == Player.RushesWithSpace && battle.Driver.IsNextAllayStageAvailable())
                game.Press(Key.Space);
            labels.UnionWith(overlay.Children);
            // Six times a second at each rate: every 5th frame at 30, 10th at 60 and 24th at 144.
            if (game.Runtime.Clock.FrameCount % (frameRate / 6) == 0)
            {
                seen.UnionWith(battle.Equipment());
                AssertFieldIsSound(game.Runtime.Scenes);
            }
            return battle.Outcome is not null;
        }, latest);

        var (hits, criticals) = (Count("attack-damage"), Count("attack-critical"));
        output.WriteLine($"{battle.Outcome} after {seconds:F1} s, {criticals} of {hits} hits critical");
        Assert.Equal(outcome, battle.Outcome);
        Assert.InRange(seconds, soonest, latest);
        // Integer division: of 9 hits, 1 to 4 may be critical.
        Assert.InRange(criticals, 1, hits / 2);
        Assert.Equal(outcome == "Victory", seen.Contains("Juggernaut"));

        game.Run(3);
        Assert.Empty(overlay.Children);
        Assert.Empty(game.Runtime.Scenes.FindAll<BulletParabolicBehaviour>());

        int Count(string styleClass) => labels.Count(label => label.HasClass(styleClass));
    }

    private static void AssertFieldIsSound(SceneSet scenes)
    {
        // NaN passes through a sum, so one test covers both the matrix and the position.
        Assert.DoesNotContain(
            scenes.Roots.SelectMany(root => root.SelfAndBelow()),
            each => float.IsNaN(each.Transform.ToWorld.GetDeterminant() + each.Transform.Position.Length()));

        var enemies = scenes.FindAll<HitAreaBehaviour>().Where(area => area.Owner.Get<ExplosiveBehaviour>() is not null)
            .Select(area => HullOf(area.Owner)).Where(IsOnTheField).ToArray();
        // Two boxes overlap if the larger minimum lies below the smaller maximum on all three
        // axes. Spans 0 to 2 and 1 to 3 give 1 < 2, an overlap; 0 to 2 and 2 to 4 give 2 < 2, so
        // touching passes.
        Assert.Empty(
            from pair in enemies.SelectMany((one, i) => enemies.Skip(i + 1).Select(other => (one, other)))
            where Vector3.LessThanAll(
                Vector3.Max(pair.one.Min, pair.other.Min), Vector3.Min(pair.one.Max, pair.other.Max))
            select $"{pair.one.Name} overlaps {pair.other.Name}");
    }

    // Not beyond the right edge, and not a wreck that has shrunk away.
    private static bool IsOnTheField((string Name, Vector3 Min, Vector3 Max) hull) =>
        hull.Min.X < 13 && hull.Max.X - hull.Min.X > 0.1f;

    private static (string Name, Vector3 Min, Vector3 Max) HullOf(SceneObject vehicle)
    {
        var hull = vehicle.GetAllBelow<ModelRenderer>().First(renderer => renderer.Owner.Name == "Body");
        // Taking the corners to the world first gives a box that also encloses a turned body.
        var corners =
            Enumerable.Range(0, 8).Select(i => hull.Transform.PointToWorld(hull.Model.Mesh.Corner(i))).ToArray();
        return (vehicle.Name, corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }
}
