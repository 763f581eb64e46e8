/*
 * Checks how stats are formatted, looked up in the catalogue, summed, awaited and announced.
 * Number formats and the catalogue are tested on values and on a StatsInfo read from text, the
 * rest on stats built directly or declared through the shared manager. Listeners report to Count
 * or to a local list, so a test can tell how often a change was announced as well as what value
 * resulted.
 */
using Game.Economy;
using static Game.Economy.StatInfo;

namespace Dustroad.Tests.Economy;

public sealed class StatsTests
{
    private readonly StatsManager stats = new(new(), new());
    private int calls;

    /// <summary>
    /// Halves round away from zero (0.25 gives 0.3), and -0.4 loses its sign. Durations that are
    /// negative or not a number give 0s, and huge ones stop at the largest int: 2147483647 seconds
    /// are 68 years of 365 days, 35 days and 3:14:07.
    /// </summary>
    [Theory]
    [InlineData(NumberFormat.Percents, 0.5, "50%")]
    [InlineData(NumberFormat.Percents, 123.45, "12\u00A0345%")]
    [InlineData(NumberFormat.Precision2, 1234.5, "1234.50")]
    [InlineData(NumberFormat.Precision1, 0.25, "0.3")]
    [InlineData(NumberFormat.Precision0, -0.4, "0")]
    [InlineData(NumberFormat.MetricPrefix, 0.5, "0.5")]
    [InlineData(NumberFormat.MetricPrefixOnlyPositiveOrder, 0.5, "0")]
    [InlineData(NumberFormat.Duration, 61, "1Minute 1Second ")]
    [InlineData(NumberFormat.Duration, double.NaN, "0s")]
    [InlineData(NumberFormat.Duration, -1e300, "0s")]
    [InlineData(NumberFormat.Duration, 1e300, "68Year 35Day 3Hour 14Minute 7Second ")]
    [InlineData((NumberFormat)7, 0.1, "0.1")]
    public void NumbersAreFormatted(NumberFormat format, double value, string expected)
    {
        using var game = new TestGame();

        Assert.Equal(expected, Format(format, value));
    }

    [Fact]
    public void TheCatalogueFindsLiteralsBeforePatternsAndExtendsGroupsByOneLevel()
    {
        using var game = new TestGame();
        var catalogue = game.Read<StatsInfo>("""
            !StatsInfo
            stats:
              - {pattern: '^gem_[0-9]+$', format: Precision1}
              - {pattern: '^gem_.*$', format: Precision2}
              - {pattern: gem_7, format: Percents}
              - {pattern: GEM_7, format: Precision0}
            groups:
              - {groupId: a, stats: [x]}
              - {groupId: b, extendGroupId: A, stats: [y]}
              - {groupId: c, extendGroupId: b, stats: [z]}
              - {groupId: C}
            """);

        string?[] ids = ["GEM_7", "gem_12", "gem_x", "GEM_12", null];
        // GEM_7 matches the literal whatever its case, although two patterns stand before it.
        // Patterns are tried in order and do respect case: gem_12 takes the first, gem_x the
        // second, and GEM_12 gets the default, as null does.
        Assert.Equal(["100%", "1.0", "1.00", "1", "1"], ids.Select(id => catalogue.GetStatInfo(id).Format(1)));
        Assert.Equal("[?]", catalogue.GetStatInfo("gem_7").GetIconString());
        // Group c receives what b itself lists, y, but not the x that b takes from a. The later
        // group C counts as a duplicate and does not replace it.
        Assert.Equal(["y", "z"], catalogue.GetGroupInfo("C").StatIds.Order());
        Assert.Empty(catalogue.GetGroupInfo("d").StatIds);
        Assert.Equal(["Duplicate stat id: GEM_7", "Duplicate group id: C"], game.Log.Take(LogLevel.Warning));
    }

    [Fact]
    public void ACompositeSumsItsNamedAdditions()
    {
        var power = new StatComposite("Power", new(NumberFormat.Precision0), 10);
        Assert.Equal("Power: 10 = 10 * 1 + 0", power.ToString());
        power.Listen(Count);

        power.Add("bonus", 5);
        Assert.Equal("Power: 15 = 10 * 1 + (bonus=5)", power.ToString());
        power.Add("extra", 3);
        // Names ignore case and underscores, so this sets the extra addition again instead of
        // adding another 3, and the total stays 18.
        power.Add("Ex_tra", 3);
        Assert.Equal("Power: 18 = 10 * 1 + (8=(bonus=5) + (extra=3))", power.ToString());
        power.UnAdd("unknown", 1);
        power.UnAdd("BONUS", 1);
        power.Value = 1;

        // UnAdd removed the bonus whole, and writing Value changed only the base, which leaves 1 +
        // 3.
        Assert.Equal((4, 5), (power.Value, calls));
    }

    [Fact]
    public void ARequirementFiresOnceWhenItsStatIsDeclaredUnlessItWasForgotten()
    {
        var found = new List<string>();
        void Find(IStat stat) => found.Add(stat.Id);
        stats.RequireStat("no_ads", Find);
        // The same callback under another spelling of the same id counts as one request, so Find
        // runs once for NoAds.
        stats.RequireStat("NOADS", Find);
        stats.ListenRequired("NoAds", Count);
        stats.ForgetRequired("NoAds", Count);

        stats.DeclareComposite("Gold", 0);
        var declared = stats.DeclareComposite("NoAds", 0);

        Assert.Same(declared, stats.DeclareComposite("noads", 5));
        // Gold is already declared, so the callback runs at once.
        stats.RequireStat("GOLD", Find);
        Assert.Equal(["NoAds", "Gold"], found);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ADeferredStatNotifiesOnceAFlushWhereASimpleOneNotifiesOfEachChange()
    {
        var (notifier, heard) = (new DeferredNotifier(), new List<double>());
        var deferred = new StatSimpleDeferred("Late", StatsInfo.DefaultStat, 0, notifier);
        var simple = new StatSimple("Soon", StatsInfo.DefaultStat, 0);
        simple.Listen(Count);
        deferred.Listen(heard.Add);
        // Writes to the stat during its own notification. That value has to wait for the next
        // flush, or this listener would keep the first one going without end.
        deferred.Listen(value => deferred.Value = value * 1000);

        foreach (var value in new[] { 1, 1, 3 })
            deferred.Value = simple.Value = value;
        notifier.PostLateTick();
        Assert.Equal([3], heard);
        notifier.PostLateTick();

        Assert.Equal([3, 3000], heard);
        // The simple stat ignores the repeated 1 and so calls twice. The deferred one already
        // holds 3,000,000, written during the second flush but not yet announced.
        Assert.Equal((2, "Soon: 3", "Late: 3M"), (calls, simple.ToString(), deferred.ToString()));
    }

    private void Count() => calls++;
}
