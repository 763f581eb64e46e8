/*
 * Starts the shipped game repeatedly and checks what carries over from one start, or one restart
 * of the scene, to the next. Tests about saves share a TempFolder between separate TestGame
 * instances, so the files are the only link between the runs. Tests about restarts stay within one
 * game and compare what must survive with what must be new or gone. In these runs no time server
 * answers, which shapes the expected log and files.
 */
using Core.Analytics;
using Core.Time;
using Dustroad.Engine.Scenes;
using Game.Config;
using Game.Economy;
using Game.Services;
using Game.Shell;

namespace Dustroad.Tests.Shell;

/// <summary>The game as it is shipped, from its boot scene on.</summary>
public sealed class StartUpTests
{
    [Fact]
    public void AFirstStartWithoutANetworkSavesAndTheSecondGoesOnFromThere()
    {
        using var data = new TempFolder();

        // The first start is checked before any other runs, since later starts use the same
        // folder.
        var first = Play(TimeSpan.Zero);
        Assert.Equal(
            ["Analytics.save", "Variants.save"],
            Directory.GetFiles(data.Path, "*.save").Select(Path.GetFileName).Order());
        // The delays are 1.37, 2.74, 4.11 and 5.48 days. ToArray runs the four starts once and in
        // order; a lazy query would start the game again for each of the two checks below.
        var later = Enumerable.Range(1, 4).Select(days => Play(TimeSpan.FromDays(days * 1.37))).ToArray();

        Assert.Equal([1, 2, 3, 4, 5], later.Prepend(first).Select(run => run.Session));
        Assert.All(later, run => Assert.Equal(first.Variant, run.Variant));

        // The draw of a variant is seeded by the clock, so each start is at another time.
        (double Session, string Variant) Play(TimeSpan delay)
        {
            using var game = new TestGame(TestContent.Shipped(), data.Path);
            game.Wall.Advance(delay);
            game.Boot().Run(1);

            var variants = game.Resolve<VariantsManager>();
            var group = variants.VariantsGroups.First();
            Assert.Equal("Gameplay", game.Runtime.Scenes.Active.Name);
            // One warning for each time server that gave no answer.
            Assert.Equal(game.Resolve<TimeInfo>().NtpServers.Count, game.Log.Take(LogLevel.Warning).Length);
            Assert.Contains(
                $"Analytics: property variant_{group}={variants.GetVariant(group)}", game.Log.Take(LogLevel.Info));
            return (game.Resolve<AnalyticsState>().Get("session"), variants.GetVariant(group));
        }
    }

    [Fact]
    public void TheLastHeartbeatAndTheAbsenceAreThereAtTheNextStart()
    {
        using var data = new TempFolder();
        var seen = new DateTime(2040, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // The block disposes the first game before the second opens the same folder.
        using (var first = new TestGame(Booting.ShippedWith(), data.Path).Boot())
        {
            first.Resolve<TimeState>().AbsenceDuration = 1.5;
            first.Resolve<TimeState>().SetSyncTime(seen);
        }

        using var second = new TestGame(Booting.ShippedWith(), data.Path).Boot();

        Assert.Equal((seen, 1.5), (second.Resolve<TimeState>().TimeLast, second.Resolve<TimeState>().AbsenceDuration));
    }

    /// <summary>
    /// The bodies fail in different ways. 253402300800 is one second past the last moment a
    /// DateTime can hold, 1e400 is beyond the range of a double, 1e300 is a finite double but
    /// useless as a duration or a count, and "2" is a text where a number is expected.
    /// </summary>
    [Theory]
    [InlineData("Time", """{"timeLast": 18446744073709551615}""")]
    [InlineData("Time", """{"timeFirst": 253402300800}""")]
    [InlineData("Time", """{"absenceDuration": 1e300}""")]
    [InlineData("Time", """{"absenceDuration": -1}""")]
    [InlineData("Time", """{"absenceDuration": "NaN"}""")]
    [InlineData("Analytics", """{"stats": {"session": "Infinity"}}""")]
    [InlineData("Analytics", """{"stats": {"session": 1e400}}""")]
    [InlineData("Analytics", """{"stats": {"session": 1e300}}""")]
    [InlineData("Analytics", """{"stats": {"install_time": -1e16}}""")]
    [InlineData("Analytics", """{"stats": {"session": "2"}}""")]
    public void AnImpossibleNumberInASaveDoesNotStopTheStartAndIsKeptAside(string state, string body)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.PathOf($"{state}.save"), body);

        using (var game = new TestGame(Booting.ShippedWith(), data.Path).Boot())
        {
            // Both states are checked in each case: the damaged one falls back to its defaults,
            // and the other has no file and starts from them anyway. A session of 1 means that
            // counting began anew.
            Assert.Equal((null, 0), (game.Resolve<TimeState>().TimeLast, game.Resolve<TimeState>().AbsenceDuration));
            Assert.Equal(1, game.Resolve<AnalyticsState>().Get("session"));
            Assert.Equal(
                [$"While loading '{data.PathOf(state)}.save' after [{state}] exception occured:"],
                game.Log.Take(LogLevel.Error));
            // Takes the exceptions that go with the error above out of the log, as they are
            // expected here.
            game.Log.Take(LogLevel.Exception);
        }
        // Offline, the time is never written, so its file stays where it is.
        var kept = data.PathOf($"{state}.{(state == "Time" ? "save" : "undecodable")}");
        // Analytics is saved again during the run, so its rejected body is found under the
        // undecodable name, with its text unchanged.
        Assert.Equal(body, File.ReadAllText(kept));
    }

    [Fact]
    public void QuittingInAnyFrameOfTheBootLogsNoError()
    {
        // Each round starts a new game and disposes it once the frame count reaches 0 to 5, so the
        // quit falls into a different stage of the boot.
        for (var frames = 0; frames < 6; frames++)
        {
            using var game = new TestGame(TestContent.Shipped());
            game.Runtime.Start();
            game.PumpUntil(() => game.Runtime.Clock.FrameCount >= frames);
        }
    }

    [Fact]
    public void ARestartBringsAFreshSceneAndSparesTheGameScope()
    {
        var platform = new FakePlatform();
        // The flag is static and outlives a game, so another test in the same process may have set
        // it. Left true, the count of social calls below would be wrong.
        SocialSdkInitializer.isInitialized = false;
        using var game = new TestGame(TestContent.Shipped(), platform: platform.Install).Boot();
        // Counted with one gameplay scene loaded; a scope left over from the old scene would raise
        // the number after the restart.
        var scopes = game.Runtime.RootScope!.LiveScopes;
        game.Resolve<GameModeManager>().SetMode<GameModeStory>();
        var story = (GameModeStory)game.Resolve<GameModeManager>().CurrentMode.Value!;

        Assert.InRange(game.Restart(), 0, 1);
        // Asks the new scene's services for the mode that was already running, which must not
        // create a second world.
        game.Resolve<GameModeManager>().SetMode<GameModeStory>();

        Assert.Equal(["Boot", "Gameplay"], game.Runtime.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(scopes, game.Runtime.RootScope.LiveScopes);
        Assert.Equal(1, game.Resolve<AnalyticsState>().Get("session"));
        Assert.Same(story.Combat.World, Assert.Single(game.Runtime.Worlds.Running, world => world.Name == "Story"));
        // The combat's root object outlives the scene that was active when the mode was set.
        Assert.True(story.Combat.RootSceneObject.IsAlive);
        // The boot scene has been loaded twice, but the platform was called once.
        Assert.Single(platform.Calls, "social");
        Assert.Null(game.Runtime.Scenes.Find<SocialSdkInitializer>());

        game.Runtime.Dispose();
        Assert.Empty(game.Runtime.Worlds.Running);
    }

    [Fact]
    public void NothingThatLivesOnHoldsTheServicesOfAnUnloadedScene()
    {
        using var game = new TestGame(Booting.ShippedWith()).Boot();
        // The load is measured before the restarts, and the objects of the first scene are watched
        // through weak references, which do not keep them alive.
        var (load, old) = (game.Runtime.Loop.Load, Watch(game));

        // With twenty rounds, a single routine left behind by each would exceed the allowance of 3
        // below.
        for (var i = 0; i < 20; i++)
            game.Restart();
        GC.Collect();

        // A save that is being written holds a wait or two.
        Assert.InRange(game.Runtime.Loop.Load, 0, load + 3);
        // Brokers of unloaded scenes must have stopped listening, or the long-lived localization
        // would keep them alive and more than one would match.
        Assert.Single(game.Runtime.Localization.Listeners("LocaleChanged"), each => each.Target is AdsBroker);
        Assert.All(old, reference => Assert.Null(reference.Target));

        // A separate function, so that the test method has no locals of its own that hold these
        // objects.
        static WeakReference[] Watch(TestGame game) =>
        [
            new(game.Resolve<Exchange>()),
            new(game.Runtime.Scenes.Find<SceneScope>()!.Container),
            new(game.Runtime.Scenes.Active),
        ];
    }
}
