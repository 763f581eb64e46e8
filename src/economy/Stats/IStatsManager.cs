using System.Diagnostics.CodeAnalysis;

namespace Game.Economy;

/// <summary>The registry of stats. Ids compare without case, and no stat is ever removed.</summary>
public interface IStatsManager
{
    StatsInfo Info { get; }

    bool TryGetStat(string id, [NotNullWhen(true)] out IStat? stat);

    /// <summary>The composite of that id, created if need be; null if a stat of another kind holds the id.</summary>
    StatComposite? DeclareComposite(string id, double initialValue);

    /// <summary>Calls the handler with the stat: now, or once when it is declared.</summary>
    void RequireStat(string id, Action<IStat> handler);

    void ForgetRequiredStat(string id, Action<IStat> handler);
}
