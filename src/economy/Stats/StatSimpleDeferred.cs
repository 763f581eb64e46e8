/*
 * Holds a named number that hands itself to the deferred notifier on each write, so listeners hear
 * of it only through NotifyNow, with the value held by then.
 */
using Game.Foundation;

namespace Game.Economy;

public sealed class StatSimpleDeferred(string id, StatInfo info, double initialValue, DeferredNotifier deferredNotifier)
    : MutableBase<double>, IDeferredStat
{
    private double value = initialValue;

    public string Id { get; } = id;

    public StatInfo Info { get; } = info;

    public double Value
    {
        get => value;
        set
        {
            // Stored without comparing, so writing an equal value also asks for a notification.
            this.value = value;
            deferredNotifier.NotifyDeferred(this);
        }
    }

    public void NotifyNow() => Notify(value);

    public override string ToString() => $"{Id}: {Info.Format(value)}";
}
