using Autofac;
using Dustroad.Engine.Scopes;

namespace Game.Saves;

public static class PersistenceUtility
{
    /// <summary>
    /// Registers the service, which needs an <see cref="IPersistenceConfig"/>, and everything that comes from its
    /// snapshot. Resolving any of the latter before the snapshot is loaded fails.
    /// </summary>
    /// <param name="config">The one the service is given, whose state classes are offered; none without it.</param>
    public static void RegisterPersistence(this ContainerBuilder builder, IPersistenceConfig? config)
    {
        builder.AddEntryPoint<Persistence>();
        builder.Register(SnapshotOf);
        builder.Register<Func<Type, string?, State?>>(resolver => SnapshotOf(resolver).Get);
        builder.Register<Func<Type, State?>>(resolver => SnapshotOf(resolver).Get);
        foreach (var stateType in config?.StateTypes() ?? [])
            new StateRegistrationBuilder(stateType).Build(builder);
    }

    private static Snapshot SnapshotOf(IComponentContext resolver) =>
        resolver.Resolve<Persistence>().Snapshot.Value ??
        throw new InvalidOperationException("The saved states are not loaded yet.");

    private sealed class StateRegistrationBuilder(Type stateType)
    {
        public void Build(ContainerBuilder builder) =>
            builder.Register(new StateProvider(stateType).SpawnInstance).As(stateType).ExternallyOwned();
    }

    private sealed class StateProvider(Type stateType)
    {
        public object SpawnInstance(IComponentContext resolver) => SnapshotOf(resolver).Get(stateType)!;
    }
}
