/*
 * Handles a bundle by handing each piece to the Exchange, so pieces may be of any kind, nested
 * bundles included. CanPay looks at the pieces singly and then at their sums for each stat. Pay
 * folds the results of the pieces into a single report, while Earn, Listen and Forget simply
 * repeat the call for each piece. The config's static constructor registers the pair with
 * BrokersFactory when that type is first used.
 */
namespace Game.Economy;

public sealed class CompositeBrokerConfig : IBrokerConfig
{
    static CompositeBrokerConfig() => BrokersFactory.Register<CompositeBrokerConfig, CompositeBroker>();
}

/// <summary>Trades a bundle piece by piece. What is paid is not given back when a later piece fails.</summary>
public sealed class CompositeBroker(CompositeBrokerConfig config, Exchange exchange)
    : Broker<CompositeWealth, CompositeBrokerConfig>(config)
{
    protected override string GetIconLabel(CompositeWealth bundle) =>
        string.Join('\t', bundle.Select(exchange.GetIconLabel));

    protected override string FormatAmount(CompositeWealth bundle) =>
        string.Join('\t', bundle.Select(exchange.FormatAmount));

    /// <summary>
    /// With a stat at 100 and two prices of 60, each passes alone, but the running totals 60 and
    /// 120 fail at the second. An empty bundle passes.
    /// </summary>
    protected override bool CanPay(CompositeWealth bundle) =>
        bundle.All(exchange.CanPay) && RunningTotals(bundle).All(exchange.CanPay);

    /// <summary>Reports once: the first piece that fails, or the bundle when all have succeeded.</summary>
    protected override void Pay(CompositeWealth bundle, Action<IWealth, bool>? resultHandler)
    {
        // Counts direct pieces only; a nested bundle reports once and so counts as one.
        var paid = 0;
        // No piece would call back for an empty bundle, so success is reported here.
        if (bundle.Count == 0)
            Report(bundle, true);
        // The loop does not stop at a failure; later pieces are still paid.
        foreach (var piece in bundle)
            exchange.Pay(piece, Accumulate);

        void Accumulate(IWealth? piece, bool success)
        {
            if (!success)
                Report(piece!, false);
            else if (++paid == bundle.Count)
                Report(bundle, true);
        }

        // Clears the handler before calling it, so later results find null and the caller hears
        // only once, even if the handler leads back here.
        void Report(IWealth wealth, bool success)
        {
            (var handler, resultHandler) = (resultHandler, null);
            handler?.Invoke(wealth, success);
        }
    }

    /// <summary>Reports each piece, never the bundle.</summary>
    protected override void Earn(CompositeWealth bundle, Action<IWealth, bool>? resultHandler)
    {
        // An empty bundle reports nothing.
        foreach (var piece in bundle)
            exchange.Earn(piece, resultHandler!);
    }

    protected override void Listen(CompositeWealth bundle, Action callback)
    {
        foreach (var piece in bundle)
            exchange.Listen(piece, callback);
    }

    /// <summary>
    /// Needs the same callback that Listen was given, since each piece was registered with it.
    /// </summary>
    protected override void Forget(CompositeWealth bundle, Action callback)
    {
        foreach (var piece in bundle)
            exchange.Forget(piece, callback);
    }

    // Prices on one stat may each be affordable alone, and yet not together.
    private static IEnumerable<StatWealth> RunningTotals(CompositeWealth bundle)
    {
        var totals = new Dictionary<string, double>(StringComparer.OrdinalIgnoreCase);
        // The exact type test leaves out classes derived from StatWealth; those are judged only
        // one by one.
        foreach (var price in Flatten(bundle).OfType<StatWealth>().Where(each => each.GetType() == typeof(StatWealth)))
            yield return new(price.Id, totals[price.Id] = totals.GetValueOrDefault(price.Id) + price.Amount);
    }

    private static IEnumerable<IWealth> Flatten(IWealth wealth) =>
        wealth is CompositeWealth bundle ? bundle.SelectMany(Flatten) : [wealth];
}
