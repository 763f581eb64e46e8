using Autofac;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Economy;

public static class ExchangeUtility
{
    /// <summary>The scope can build only those brokers that are coupled by now.</summary>
    public static void RegisterExchange(this ContainerBuilder builder)
    {
        builder.RegisterCoupleFactory<IBrokerConfig, IBroker>(Lifetime.Transient);
        builder.AddEntryPoint<Exchange>();
    }
}
