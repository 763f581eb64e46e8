using Dustroad.Engine.Scopes;

namespace Game.Economy;

/// <summary>Notifies each written deferred stat once a frame. A write during the flush waits for the next.</summary>
public sealed class DeferredNotifier : IPostLateTick
{
    private HashSet<IDeferredStat> deffered = [];
    private HashSet<IDeferredStat> flushing = [];

    public void NotifyDeferred(IDeferredStat stat) => deffered.Add(stat);

    public void PostLateTick()
    {
        (deffered, flushing) = (flushing, deffered);
        foreach (var stat in flushing)
            stat.NotifyNow();
        flushing.Clear();
    }
}
