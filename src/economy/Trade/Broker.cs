/*
 * Bridges the untyped broker interface to operations on one wealth type. Each public method tests
 * the wealth's type and passes a match to the protected overload of the same name, which a derived
 * broker implements. A mismatch gives a type name as text, false for a payment check, a failed
 * result for a trade, and nothing for a subscription.
 */
namespace Game.Economy;

/// <summary>Hands the wealths of its own kind to the typed operations, and refuses all others.</summary>
public abstract class Broker<TWealth, TConfig>(TConfig config) : IBroker
    where TWealth : IWealth
    where TConfig : IBrokerConfig
{
    public Type WealthType => typeof(TWealth);

    protected TConfig Config { get; } = config;

    /// <summary>
    /// The cast variable selects the typed overload; passing the untyped wealth on would call this
    /// same method again without end.
    /// </summary>
    public string GetIconLabel(IWealth wealth) =>
        wealth is TWealth own ? GetIconLabel(own) : $"[{wealth.GetType().Name}]";

    public string FormatAmount(IWealth wealth) => wealth is TWealth own ? FormatAmount(own) : wealth.GetType().Name;

    public string FormatFull(IWealth wealth) => wealth is TWealth own ? FormatFull(own) : wealth.GetType().Name;

    public bool CanPay(IWealth price) => price is TWealth own && CanPay(own);

    public void Pay(IWealth price, Action<IWealth, bool>? resultHandler)
    {
        // Checked here even if the caller has asked already, which upholds the typed method's
        // promise of a payable price. On refusal the handler is called before this method returns.
        if (price is TWealth own && CanPay(own))
            Pay(own, resultHandler);
        else
            resultHandler?.Invoke(price, false);
    }

    public void Earn(IWealth income, Action<IWealth, bool>? resultHandler)
    {
        // Only the type is checked, so a derived broker must itself report an income it cannot
        // grant.
        if (income is TWealth own)
            Earn(own, resultHandler);
        else
            resultHandler?.Invoke(income, false);
    }

    public void Listen(IWealth wealth, Action callback)
    {
        if (wealth is TWealth own)
            Listen(own, callback);
    }

    public void Forget(IWealth wealth, Action callback)
    {
        if (wealth is TWealth own)
            Forget(own, callback);
    }

    /// <summary>
    /// The no-break space keeps the icon and its amount on one line.
    /// </summary>
    protected virtual string FormatFull(TWealth wealth) => $"{GetIconLabel(wealth)}\u00A0{FormatAmount(wealth)}";

    protected abstract string GetIconLabel(TWealth wealth);

    protected abstract string FormatAmount(TWealth wealth);

    protected abstract bool CanPay(TWealth price);

    /// <summary>Called only with a price that can be paid.</summary>
    protected abstract void Pay(TWealth price, Action<IWealth, bool>? resultHandler);

    protected abstract void Earn(TWealth income, Action<IWealth, bool>? resultHandler);

    protected abstract void Listen(TWealth wealth, Action callback);

    protected abstract void Forget(TWealth wealth, Action callback);
}
