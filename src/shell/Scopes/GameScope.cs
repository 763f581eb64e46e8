/*
 * Building is held back in Wake and resumed from the first frame, when an asynchronous wait
 * watches the root scope's persistence for a snapshot. Once there is one, the base Wake runs a
 * second time with automatic building on, and Configure registers the services.
 */
using Autofac;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scopes;
using Game.Config;
using Game.Economy;
using Game.Foundation;
using Game.Saves;
using Game.Services;

namespace Game.Shell;

/// <summary>The services that need saved states. It builds only once those are loaded.</summary>
public sealed class GameScope : ScopeBase
{
    private static readonly RootService<Persistence> RootPersistence = new();

    protected override void Wake()
    {
        // Must precede the base call, which would otherwise be free to build before the saves are
        // there.
        AutoBuild = false;
        base.Wake();
    }

    protected override void FirstFrame() => BuildWhenLoadedAsync().Launch();

    protected override Scope? FindScopeAbove(IScopeSet scopes) => scopes.Root;

    protected override void Configure(ContainerBuilder builder)
    {
        base.Configure(builder);
        builder.AddEntryPoint<SyncTime>();
        builder.AddEntryPoint<VariantsManager>();
        builder.AddEntryPoint<AnalyticsManager>();
        builder.AddEntryPoint<InputController>();
        builder.AddEntryPoint<DeferredNotifier>();
        builder.RegisterType<StatsManager>().As<IStatsManager>().SingleInstance();
        builder.RegisterType<Vibrator>().SingleInstance();
        builder.AddEntryPoint<GameModeManager>();
    }

    private async Task BuildWhenLoadedAsync()
    {
        var snapshot = RootPersistence.In(Runtime).Snapshot;
        // A snapshot that is already loaded skips the wait; after a change the value is tested
        // again, so only a non-null one lets the build go on.
        while (snapshot.Value is null)
            await snapshot.WaitForChange(DestroyToken);

        AutoBuild = true;
        base.Wake();
        AutoBuild = false;
    }
}
