/*
 * Pays and earns by changing the values of stats found through IStatsManager, and takes icons and
 * number formats from its catalogue. Pay and Earn share TryChange, differing only in sign, and
 * report before they return.
 */
namespace Game.Economy;

public sealed class StatsBrokerConfig : IBrokerConfig
{
    static StatsBrokerConfig() => BrokersFactory.Register<StatsBrokerConfig, StatsBroker>();
}

/// <summary>Trades in stats that exist; it declares none.</summary>
public sealed class StatsBroker(StatsBrokerConfig config, IStatsManager stats)
    : Broker<StatWealth, StatsBrokerConfig>(config)
{
    protected override string GetIconLabel(StatWealth wealth) => stats.Info.GetStatInfo(wealth.Id).GetIconString();

    protected override string FormatAmount(StatWealth wealth) =>
        stats.Info.GetStatInfo(wealth.Id).Format(wealth.Amount);

    /// <summary>
    /// A stat not yet declared cannot pay, not even a price of zero.
    /// </summary>
    protected override bool CanPay(StatWealth price) =>
        stats.TryGetStat(price.Id, out var stat) && price.Amount <= stat.Value;

    protected override void Pay(StatWealth price, Action<IWealth, bool>? resultHandler)
    {
        // Here false means only that the stat does not exist; the balance is the matter of CanPay.
        var isPaid = TryChange(price.Id, -price.Amount);
        resultHandler?.Invoke(price, isPaid);
    }

    protected override void Earn(StatWealth income, Action<IWealth, bool>? resultHandler)
    {
        var isEarned = TryChange(income.Id, income.Amount);
        resultHandler?.Invoke(income, isEarned);
    }

    protected override void Listen(StatWealth wealth, Action callback) => stats.ListenRequired(wealth.Id, callback);

    protected override void Forget(StatWealth wealth, Action callback)
    {
        // The callback is withdrawn from the requirement first, then from the stat itself if that
        // exists.
        stats.ForgetRequired(wealth.Id, callback);
        if (stats.TryGetStat(wealth.Id, out var stat))
            stat.Forget(callback);
    }

    /// <summary>
    /// For a composite with base 100, multiplier 1 and additions of 20, paying 30 writes 70 and the
    /// value reads 90. Writing 120 - 30 = 90 as the base would leave it at 110.
    /// </summary>
    private bool TryChange(string id, double amount)
    {
        if (!stats.TryGetStat(id, out var stat))
            return false;

        // A write sets a composite's base, so its additions must stay out of the sum.
        stat.Value = stat is StatComposite composite
            ? composite.Base + amount / composite.Multiplier
            : stat.Value + amount;
        return true;
    }
}
