/*
 * Finds the display settings of a stat, or the members of a group, by id. Enable builds the
 * lookups from the loaded arrays: exact ids go into a dictionary, patterns into a list. Both
 * getters fall back to a substitute for an unknown id, so callers need no null check.
 */
using Dustroad.Engine.Assets;

namespace Game.Economy;

/// <summary>The stat catalogue.</summary>
public sealed class StatsInfo : Asset
{
    /// <summary>Answers for every id that the catalogue does not know.</summary>
    public static readonly StatInfo DefaultStat = new(StatInfo.NumberFormat.MetricPrefix);

    [Setting] private readonly StatsGroupInfo[] groups = [];
    [Setting] private readonly StatInfo[] stats = [];

    private readonly Dictionary<string, StatsGroupInfo> namedGroups = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, StatInfo> namedStats = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<StatInfo> patternedStats = [];

    /// <summary>
    /// An exact id wins over any pattern, and among patterns the first listed wins. Exact ids
    /// ignore case but patterns do not: "^gold_.*$" misses "Gold_1".
    /// </summary>
    public StatInfo GetStatInfo(string? id) => id is null
        ? DefaultStat
        : namedStats.GetValueOrDefault(id) ?? patternedStats.Find(stat => stat.MatchId(id)) ?? DefaultStat;

    /// <summary>
    /// An unknown id gets a new, empty group that is not stored.
    /// </summary>
    public StatsGroupInfo GetGroupInfo(string groupId) => namedGroups.GetValueOrDefault(groupId) ?? new(groupId);

    protected override void Enable(Runtime runtime)
    {
        // Cleared first, so that enabling again does not report every entry as a duplicate.
        namedGroups.Clear();
        namedStats.Clear();
        patternedStats.Clear();

        foreach (var stat in stats)
        {
            // A null id marks a pattern. For exact ids the first entry stays and later duplicates
            // are only logged.
            if (stat.Id is null)
                patternedStats.Add(stat);
            else if (!namedStats.TryAdd(stat.Id, stat))
                Log.Warning($"Duplicate stat id: {stat.Id}");
        }

        foreach (var group in groups)
        {
            if (!namedGroups.TryAdd(group.Id, group))
                Log.Warning($"Duplicate group id: {group.Id}");
        }

        // Runs after all groups are named, so a group may extend one listed after it. A blank or
        // unknown name is passed over.
        foreach (var group in groups)
        {
            if (!string.IsNullOrWhiteSpace(group.ExtendGroupId) &&
                namedGroups.TryGetValue(group.ExtendGroupId, out var extended))
                group.Extend(extended);
        }
    }
}
