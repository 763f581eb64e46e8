/*
 * Couples broker configuration types to broker types through the shared couple factory. Register a
 * coupling before RegisterExchange runs, since the scope can build only the brokers coupled by
 * then.
 */
using Autofac;
using Game.Foundation;

namespace Game.Economy;

public static class BrokersFactory
{
    public static void Register<TConfig, TBroker>() where TConfig : IBrokerConfig where TBroker : class, IBroker =>
        CoupleFactory<IBrokerConfig, IBroker>.Register<TConfig, TBroker>();

    /// <summary>A configuration without a coupling gives true and no broker.</summary>
    public static bool TryResolve(ILifetimeScope container, IBrokerConfig config, out IBroker? broker) =>
        CoupleFactory<IBrokerConfig, IBroker>.TryResolve(container, config, out broker);
}
