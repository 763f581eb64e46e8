/*
 * Provides a price that costs nothing: FreeBroker can always pay it and reports success for both
 * paying and earning before the call returns. No state changes, so there is nothing to listen to.
 * The config's static constructor ties it to its broker.
 */
using Dustroad.Engine.Assets;

namespace Game.Economy;

public sealed class FreeWealth : IWealth;

public sealed class FreeBrokerConfig : IBrokerConfig
{
    static FreeBrokerConfig() => BrokersFactory.Register<FreeBrokerConfig, FreeBroker>();
}

public sealed class FreeBroker(FreeBrokerConfig config) : Broker<FreeWealth, FreeBrokerConfig>(config)
{
    private static readonly StringEntry Amount = new("WealthFree");

    protected override string GetIconLabel(FreeWealth wealth) => "<sprite name=wealth-free>";

    /// <summary>
    /// The text is looked up on each call; only its key is kept.
    /// </summary>
    protected override string FormatAmount(FreeWealth wealth) => Runtime.Current.Localization.Get(Amount);

    protected override bool CanPay(FreeWealth price) => true;

    protected override void Pay(FreeWealth price, Action<IWealth, bool>? resultHandler) =>
        resultHandler?.Invoke(price, true);

    protected override void Earn(FreeWealth income, Action<IWealth, bool>? resultHandler) =>
        resultHandler?.Invoke(income, true);

    protected override void Listen(FreeWealth wealth, Action callback) { }

    protected override void Forget(FreeWealth wealth, Action callback) { }
}
