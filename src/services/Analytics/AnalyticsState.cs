using Game.Saves;

namespace Core.Analytics;

/// <summary>The counters that outlive the process.</summary>
public sealed class AnalyticsState : State
{
    [Persisted] private Dictionary<string, double> stats = null!;

    public override void Init() => stats ??= [];

    public double Get(string propertyName) => stats.GetValueOrDefault(propertyName);

    public void Set(string key, double value)
    {
        stats[key] = value;
        SetDirty();
    }
}
