/*
 * Lists in content the broker configurations from which the exchange builds its brokers at start.
 */
using Dustroad.Engine.Assets;

namespace Game.Economy;

public sealed class ExchangeConfig : Asset
{
    [Setting] private readonly IBrokerConfig[] brokers = [];

    public IReadOnlyCollection<IBrokerConfig> BrokersConfigs => brokers;
}
