/*
 * Carries one profit from its sender to ProfitDelivery, which earns it.
 */
using Game.Economy;

namespace Game.Shell;

public sealed class ProfitMessage(IWealth profit)
{
    public IWealth Profit { get; } = profit;
}
