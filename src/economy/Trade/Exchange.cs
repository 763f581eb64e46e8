/*
 * Gives the rest of the game one entry point for showing, paying and earning wealth of different
 * kinds. Start builds a broker for each configuration and stores it by wealth type; later calls
 * look the broker up and forward to it. A null wealth, or one without a broker, gives placeholder
 * text, no icon, or a failed trade, and its subscriptions are ignored. Dispose ends the brokers
 * that are disposable.
 */
using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scopes;

namespace Game.Economy;

/// <summary>Routes every price and income to the broker of its exact type. It has no brokers until it starts.</summary>
public sealed class Exchange(ExchangeConfig config, ILifetimeScope container) : IStart, IDisposable
{
    private readonly Dictionary<Type, IBroker> brokers = [];

    public void Start()
    {
        foreach (var brokerConfig in config.BrokersConfigs)
        {
            // Success with a null broker means that the configuration has no coupling, and it is
            // skipped. Two brokers for one wealth type would make Add throw.
            if (BrokersFactory.TryResolve(container, brokerConfig, out var broker) && broker is not null)
                brokers.Add(broker.WealthType, broker);
        }
    }

    public void Dispose()
    {
        // Each was built in a child scope of its own, which nothing ends.
        foreach (var broker in brokers.Values)
            (broker as IDisposable)?.Dispose();
    }

    public string GetIconLabel(IWealth? wealth) =>
        wealth is null ? "null" : BrokerOf(wealth)?.GetIconLabel(wealth) ?? $"[{wealth.GetType().Name}]";

    public string FormatAmount(IWealth? wealth) =>
        wealth is null ? "null" : BrokerOf(wealth)?.FormatAmount(wealth) ?? wealth.GetType().Name;

    public string FormatFull(IWealth? wealth) =>
        wealth is null ? "?" : BrokerOf(wealth)?.FormatFull(wealth) ?? wealth.GetType().Name;

    /// <summary>The sprite that the icon label names; of several, the last.</summary>
    public Sprite? GetIcon(IWealth? wealth)
    {
        const string Key = "name=";
        if (wealth is null || BrokerOf(wealth)?.GetIconLabel(wealth) is not { } label)
            return null;

        var at = label.LastIndexOf(Key, StringComparison.OrdinalIgnoreCase);
        // The slice runs from after the key to just before the label's last character, taken to be
        // the closing bracket. In "[name=coin]" the key is at 1, so it starts at 6 and gives
        // "coin". The length test ensures there is a character to drop, so the range cannot be
        // negative.
        return at >= 0 && at + Key.Length < label.Length
            ? container.Resolve<ProjectSettings>().Sprites.Find(label.AsSpan()[(at + Key.Length)..^1])
            : null;
    }

    /// <summary>
    /// Comparing with true turns the null of a missing broker into false.
    /// </summary>
    public bool CanPay(IWealth? price) => price is not null && BrokerOf(price)?.CanPay(price) is true;

    public void Pay(IWealth? price, Action<IWealth?, bool>? resultHandler = null)
    {
        if (price is not null && BrokerOf(price) is { } broker)
            broker.Pay(price, resultHandler);
        else
            resultHandler?.Invoke(price, false);
    }

    /// <summary>Without a handler, a failure is logged.</summary>
    public void Earn(IWealth? income, Action<IWealth?, bool>? resultHandler = null)
    {
        // Set before the branch, so that a missing broker and a broker's own failure both reach
        // the log.
        resultHandler ??= LogFailedEarn;
        if (income is not null && BrokerOf(income) is { } broker)
            broker.Earn(income, resultHandler);
        else
            resultHandler(income, false);
    }

    public void Listen(IWealth? wealth, Action callback)
    {
        if (wealth is not null)
            BrokerOf(wealth)?.Listen(wealth, callback);
    }

    public void Forget(IWealth? wealth, Action callback)
    {
        if (wealth is not null)
            BrokerOf(wealth)?.Forget(wealth, callback);
    }

    private static void LogFailedEarn(IWealth? income, bool success)
    {
        // Brokers report successes to this handler too, and those are not logged.
        if (!success)
            Log.Exception(new ArgumentException($"Wealth '{income?.GetType().FullName ?? "null"}' cannot be earned"));
    }

    /// <summary>
    /// Looks up the runtime type alone: a class derived from a brokered wealth finds no broker,
    /// though the broker's own type test would accept it.
    /// </summary>
    private IBroker? BrokerOf(IWealth wealth) => brokers.GetValueOrDefault(wealth.GetType());
}
