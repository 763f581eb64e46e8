namespace Dustroad.Engine.Animation;

/// <summary>What code has told an animator, by parameter id. A bool is kept as 0 or 1.</summary>
internal sealed class Parameters
{
    public HashSet<int> Triggers { get; } = [];

    public Dictionary<int, int> Values { get; } = [];
}
