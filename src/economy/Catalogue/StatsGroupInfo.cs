/*
 * Holds a group's listed ids and, after AfterRead, a set of them that ignores case. StatsInfo then
 * calls Extend to add another group's ids, so AfterRead must come first.
 */
using Dustroad.Engine.Assets;

namespace Game.Economy;

/// <summary>A named set of stat ids.</summary>
public sealed class StatsGroupInfo : IAfterRead
{
    [Setting(Required = true)] private readonly string groupId = "";
    [Setting] private readonly string? extendGroupId;
    [Setting] private readonly string[] stats = [];

    /// <summary>
    /// Null until AfterRead; StatIds then reads as empty and Extend does nothing.
    /// </summary>
    private HashSet<string>? statIds;

    public StatsGroupInfo() { }

    public StatsGroupInfo(string groupId) => this.groupId = groupId;

    public string Id => groupId;

    /// <summary>The group whose listed ids this one also contains.</summary>
    public string? ExtendGroupId => extendGroupId;

    public IReadOnlyCollection<string> StatIds => statIds ?? [];

    public void AfterRead()
    {
        Array.Sort(stats, StringComparer.OrdinalIgnoreCase);
        statIds = new(stats, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Takes the other group's listed ids, not its extended set, so extension reaches one level
    /// whatever the order of calls.
    /// </summary>
    internal void Extend(StatsGroupInfo other) => statIds?.UnionWith(other.stats);
}
