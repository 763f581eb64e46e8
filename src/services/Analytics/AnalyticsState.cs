using Game.Saves;

namespace Core.Analytics;

/// <summary>The counters that outlive the process.</summary>
public sealed class AnalyticsState : State
{
    // Counts and seconds: a double holds each whole number up to this one, so that a count goes on by ones.
    private const double Largest = 1L << 53;

    [Persisted] private Dictionary<string, double> stats = null!;

    public override void Init() => stats ??= [];

    public double Get(string propertyName) => stats.GetValueOrDefault(propertyName);

    public void Set(string key, double value)
    {
        stats[key] = value;
        SetDirty();
    }

    protected override bool HoldsSoundValues() => stats?.Values.All(value => Math.Abs(value) <= Largest) ?? true;
}
