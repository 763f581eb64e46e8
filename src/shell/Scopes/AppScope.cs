using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scopes;
using Game.Foundation;
using Game.Saves;
using Game.Services;

namespace Game.Shell;

/// <summary>The root scope, which lives as long as the process: configuration, saves and the boot.</summary>
public sealed class AppScope : Scope, IAfterRead
{
    [Setting] private Asset[] injectableAssets = [];

    public void AfterRead() =>
        injectableAssets = [.. injectableAssets.OrderBy(asset => asset.Name, IdUtility.Comparer)];

    protected override void Configure(ContainerBuilder builder)
    {
        builder.AddEntryPoint<Loader>();
        builder.AddEntryPoint<AdsManager>();
        builder.RegisterType<NotificationsManager>().SingleInstance();
        foreach (var asset in injectableAssets)
            builder.RegisterAsEverything(asset);
        // The container gives the service the last configuration listed.
        builder.RegisterPersistence(injectableAssets.OfType<IPersistenceConfig>().LastOrDefault());
        builder.WhenBuilt(container =>
            container.Resolve<NotificationsManager>().RequestPermission(DestroyToken).Launch());
    }
}
