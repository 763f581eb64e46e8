/*
 * Runs saving as a game does: content describes a SavingScope, its container builds the
 * Persistence service, and stepping the game loads the states. The tests then look at what
 * services resolve, what is logged and whether the game exits. Configurations and storages that
 * cannot work are declared at the end, so that each refusal can be provoked. A scope has to be
 * built and the game stepped before a state can be resolved.
 */
using Autofac;
using Autofac.Core;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Saves;

namespace Dustroad.Tests.Saves;

public sealed class PersistenceTests
{
    private const string Json = "serializerConfig: !SerializerJsonConfig {}";

    [Fact]
    public void ServicesShareAStateWhoseLastChangeSurvivesAQuit()
    {
        using var folder = new TempFolder();
        // Each round is a separate run over the same folder. It expects the page that the round
        // before set just ahead of its game's disposal, so 0, 1 and 2 show that quitting saves the
        // last change.
        foreach (var page in new ulong[] { 0, 1, 2 })
        {
            using var game = new TestGame(dataFolder: folder.Path);
            var scope = Build(game, $"{Json}, storageConfigs: [!StorageLocalConfig {{}}]");
            // No snapshot has been loaded before the first step, so the state cannot be resolved
            // yet.
            Assert.Throws<DependencyResolutionException>(scope.Resolve<DiaryState>);
            game.Step();

            var diary = scope.Resolve<DiaryState>();
            Assert.Equal(page, diary.page);
            Assert.Same(diary, scope.Resolve<Snapshot>().Get(typeof(DiaryState)));
            Assert.Same(diary, scope.Resolve<Func<Type, State?>>()(typeof(DiaryState)));
            // Asking under another name gives a separate instance, not the shared one.
            Assert.NotSame(diary, scope.Resolve<Func<Type, string?, State?>>()(typeof(DiaryState), "other"));
            diary.TurnTo(page + 1);
        }
    }

    [Fact]
    public void StoragesKeepTheirPositionsAndOnlyTheFirstSnapshotCounts()
    {
        using var game = new TestGame();
        var persistence = Build(
            game, Json + ", storageConfigs: [!StorageLocalConfig {}, !UncoupledConfig {}, !StorageLocalConfig {}]")
            .Resolve<Persistence>();
        game.Step();

        // The config in the middle yields no storage, yet the third keeps index 2 instead of
        // moving up to 1. Dirty flags are asked for by this index.
        Assert.Equal([0, 2], persistence.storages.Select(storage => storage.Index));
        Assert.Same(persistence.storages[0].Snapshot.Value, persistence.Snapshot.Value);
        Assert.Equal(
            ["Cannot create storage for config UncoupledConfig", "It's time to implement snapshot rejection."],
            game.Log.Take(LogLevel.Error));
    }

    /// <summary>
    /// Without a serializer the game exits with code 1 and has no snapshot. Without a storage it
    /// still starts, with fresh states that are not saved.
    /// </summary>
    [Theory]
    [InlineData("serializerConfig: !UncoupledConfig {}", "Cannot create serializer for config UncoupledConfig", 1)]
    [InlineData("version: 1", "Cannot create serializer for config (none)", 1)]
    [InlineData(Json, "There is no storage, so nothing will be saved", null)]
    public void AUselessConfigurationEndsTheGameOrLetsItStart(string settings, string error, int? exitCode)
    {
        using var game = new TestGame();
        var persistence = Build(game, settings).Resolve<Persistence>();
        game.Step();

        Assert.Equal([error], game.Log.Take(LogLevel.Error));
        Assert.Equal(exitCode, game.Runtime.ExitCode);
        Assert.Equal(exitCode is null, persistence.Snapshot.Value is not null);
    }

    [Fact]
    public void AStorageThatCannotLoadWritesNothingAndTheGameStartsWithoutIt()
    {
        UnloadableStorage.Register();
        using var game = new TestGame();
        var persistence = Build(game, Json + ", storageConfigs: [!UnloadableConfig {}]").Resolve<Persistence>();
        game.Step();

        ((DiaryState)persistence.Snapshot.Value!.Get(typeof(DiaryState))!).TurnTo(1);
        // Time passes and the service is disposed with a changed state, the occasions on which a
        // save could be tried. The only error expected is the one about loading.
        game.Run(2);
        persistence.Dispose();
        Assert.Equal(
            ["The saved states cannot be loaded, so the game starts without them and saves nothing: unplugged"],
            game.Log.Take(LogLevel.Error));
    }

    [Fact]
    public void TheLastLineOfAWriteThatKeepsFailingTellsTheFailuresNotYetToldOf()
    {
        using var folder = new TempFolder();
        // A folder that is not empty cannot be cleared away from the temporary name, so each write
        // fails.
        Directory.CreateDirectory(folder.PathOf("Diary.tmp/kept"));
        using (var game = new TestGame(dataFolder: folder.Path))
        {
            var scope = Build(game, $"{Json}, storageConfigs: [!StorageLocalConfig {{}}]");
            game.Step();
            var diary = scope.Resolve<DiaryState>();
            for (var second = 1; second <= 5; second++)
            {
                diary.TurnTo((ulong)second);
                // Each change gets a little over a second, so that the failures come from separate
                // writes rather than a single one.
                game.Run(1.01);
            }
            // The runtime is ended by hand so that the closing line is logged while the log can
            // still be read. Five failing changes leave only two error lines: the first failure in
            // full, and a count of those not yet reported.
            game.Runtime.Dispose();

            Assert.Single(game.Log.Take(LogLevel.Exception));
            var errors = game.Log.Take(LogLevel.Error);
            Assert.Equal(2, errors.Length);
            Assert.Matches(
                "^Saving 'Diary' has failed [1-9][0-9]* more times, the last time with: .+Diary.tmp", errors[^1]);
        }
    }

    /// <summary>
    /// In this raw string the first of the three braces is literal and opens the map that closes
    /// after stateTypes. The settings must therefore be entries parted by commas, with at least one
    /// present. The class that does not exist is no error, or the tests that compare the whole
    /// error list would fail.
    /// </summary>
    private static ILifetimeScope Build(TestGame game, string settings) => game.Spawn($$"""
        components:
          - !SavingScope
            config: {{{settings}}, stateTypes: [No.Such.Class, Dustroad.Tests.Saves.DiaryState]}
        """).Get<Scope>()!.Container!;
}

/// <summary>
/// Content can read it as either kind of config, but no storage or serializer is registered for it
/// here, so both factories refuse it.
/// </summary>
public sealed class UncoupledConfig : IStorageConfig, ISerializerConfig;

public sealed class SavingScope : Scope
{
    /// <summary>
    /// Filled from content before Configure registers it.
    /// </summary>
    [Setting] private readonly PersistenceConfigAsset config = null!;

    protected override void Configure(ContainerBuilder builder)
    {
        builder.RegisterAsEverything(config);
        builder.RegisterPersistence(config);
    }
}

public sealed class UnloadableConfig : StorageConfigBase
{
    public override TimeSpan SaveInterval => TimeSpan.Zero;
}

/// <summary>A storage whose disk is gone: it can neither load nor save.</summary>
public sealed class UnloadableStorage() : Storage<UnloadableConfig>(new())
{
    private static bool isRegistered;

    /// <summary>
    /// The factory is static and outlives a single test, so the flag keeps a second call from
    /// registering again.
    /// </summary>
    public static void Register()
    {
        if (!isRegistered)
            StoragesFactory.Register((UnloadableConfig _) => new UnloadableStorage());
        isRegistered = true;
    }

    /// <summary>
    /// It throws from the call itself rather than through the returned task, so the caller has to
    /// handle a failure before there is anything to await.
    /// </summary>
    public override Task<Snapshot> LoadAsync(CancellationToken ct) => throw new IOException("unplugged");

    public override Task SaveAsync(Snapshot snapshot, CancellationToken ct) => throw new IOException("written");

    public override void SaveNow(Snapshot snapshot) => throw new IOException("written");
}
