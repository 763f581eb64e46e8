/*
 * Keeps stats by id, ignoring case, and lets callers ask for a stat before it exists. RequireStat
 * either calls its handler at once or parks it on the Declared event, which DeclareComposite
 * raises after storing a new stat. The parked subscription is kept under its id and handler, so
 * that ForgetRequiredStat can find and cancel it. The manager is itself the comparer for those
 * pairs.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Foundation;
using Requirement = (string Id, System.Action<Game.Economy.IStat> Handler);

namespace Game.Economy;

public sealed class StatsManager(StatsInfo info, DeferredNotifier deferredNotifier)
    : IStatsManager, IEqualityComparer<Requirement>
{
    private readonly Dictionary<string, IStat> stats = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<Requirement, Action<IStat>>? declarationHandlers;

    public event Action<IStat>? Declared;

    public StatsInfo Info { get; } = info;

    /// <summary>The notifier that a deferred stat of this game is made with.</summary>
    public DeferredNotifier DeferredNotifier { get; } = deferredNotifier;

    public bool TryGetStat(string id, [NotNullWhen(true)] out IStat? stat) => stats.TryGetValue(id, out stat);

    public StatComposite? DeclareComposite(string id, double initialValue)
    {
        // A repeated declaration ignores its initial value and raises nothing; if the id belongs
        // to another kind of stat, the result is null.
        if (TryGetStat(id, out var existing))
            return existing as StatComposite;

        var stat = new StatComposite(id, Info.GetStatInfo(id), initialValue);
        // Stored before listeners run, so that one that looks up the id finds the stat.
        stats.Add(id, stat);
        // The loop walks a fixed invocation list, so a handler can unsubscribe itself while it
        // runs.
        foreach (var listener in Delegate.EnumerateInvocationList(Declared))
            Guard.Call(listener, stat);
        return stat;
    }

    public void RequireStat(string id, Action<IStat> handler)
    {
        if (TryGetStat(id, out var existing))
            handler(existing);
        else if ((declarationHandlers ??= new(this)).TryAdd((id, handler), OnDeclared))
            Declared += OnDeclared;

        void OnDeclared(IStat stat)
        {
            if (!IdUtility.EqualsId(stat.Id, id, false))
                return;
            // Unsubscribed before the call, so the handler runs once.
            Declared -= OnDeclared;
            handler(stat);
        }
    }

    public void ForgetRequiredStat(string id, Action<IStat> handler)
    {
        if (declarationHandlers is not null && declarationHandlers.Remove((id, handler), out var onDeclared))
            Declared -= onDeclared;
    }

    bool IEqualityComparer<Requirement>.Equals(Requirement x, Requirement y) =>
        IdUtility.EqualsId(x.Id, y.Id, false) && AreEqual(x.Handler, y.Handler);

    /// <summary>
    /// Only the handler's method is hashed: equal handlers may have different target objects, as
    /// when ListenRequired and ForgetRequired each wrap the same listener, and equal pairs must
    /// share a hash.
    /// </summary>
    int IEqualityComparer<Requirement>.GetHashCode(Requirement requirement) =>
        HashCode.Combine(IdUtility.GetIdHashCode(requirement.Id), requirement.Handler.Method);

    // Delegates compare their targets by reference, but a listener is a new object each time its method is named.
    private static bool AreEqual(Delegate x, Delegate y) =>
        x.Target is Delegate listener ? x.Method == y.Method && listener.Equals(y.Target) : x.Equals(y);
}
