/*
 * Checks how identifiers compare, hash, sort and split into an id and an index, through IdUtility
 * and ArrayItemDescriptor. Literal inputs come first, then descriptors as set members and sort
 * keys, and last the same kinds of value read from content by a TestGame. The rule behind them is
 * that two spellings of one identifier must meet in hashed and sorted collections alike.
 */
using Dustroad.Engine.Assets;
using Game.Foundation;

namespace Dustroad.Tests.Foundation;

public sealed class IdentifierTests
{
    /// <summary>
    /// With allowTail, y may run on past x but not the reverse, so a matches a-b while ab does not
    /// match a. The é counts as neither letter nor digit.
    /// </summary>
    [Theory]
    [InlineData("Left-Hand", "LEFT_HAND", false, true)]
    [InlineData("", "-é-", false, true)]
    [InlineData(null, "", false, false)]
    [InlineData("O1", "01", false, false)]
    [InlineData("P", "0", false, false)]
    [InlineData("a", "a-b", false, false)]
    [InlineData("a", "a-b", true, true)]
    [InlineData("ab", "a", true, false)]
    public void EqualityLooksAtLettersAndDigitsOnly(string? x, string y, bool allowTail, bool expected) =>
        Assert.Equal(expected, IdUtility.EqualsId(x, y, allowTail));

    /// <summary>
    /// The values fit a running hash times 31 plus a value per character: A-b gives 10 * 31 + 11 =
    /// 321, and OI, folded to 01, gives 0 * 31 + 1 = 1. Folding only lets unequal ids share a hash,
    /// since O1 and 01 still differ.
    /// </summary>
    [Theory]
    [InlineData("Slot", 168201)]
    [InlineData("A-b", 321)]
    [InlineData("OI", 1)]
    [InlineData("zy", 93)]
    public void TheHashFoldsLookAlikes(string id, int expected) =>
        Assert.Equal(expected, IdUtility.Comparer.GetHashCode(id));

    [Fact]
    public void DigitsSortFirstAndNullLast()
    {
        string[] sorted = ["1", "9", "a", "ab", "ABc", "B", "z", "_", null!];
        // Order is stable, so reversing first exposes two entries that wrongly tie.
        Assert.Equal(sorted, sorted.Reverse().Order<string>(IdUtility.Comparer));

        IIdentifiable[] things = [new Thing("a"), new Thing("B"), null!];
        Assert.Equal(things, things.Reverse().Order<IIdentifiable>(IdUtility.Comparer));
    }

    /// <summary>
    /// A missing or unreadable index and an explicit _0 both give 0, but only the explicit one is
    /// printed again.
    /// </summary>
    [Theory]
    [InlineData("a_b_3", "a_b", 3, "a_b_3")]
    [InlineData("Slot", "Slot", 0, "Slot")]
    [InlineData("Slot_x", "Slot", 0, "Slot")]
    [InlineData("Slot_0", "Slot", 0, "Slot_0")]
    [InlineData("Slot_-1", "Slot", -1, "Slot_-1")]
    [InlineData("_3", "", 3, "_3")]
    public void ADescriptorSplitsAtItsLastUnderscore(string text, string id, int index, string printed)
    {
        var descriptor = new ArrayItemDescriptor(text);
        Assert.Equal((id, index, printed), (descriptor.Id, descriptor.Index, descriptor.ToString()));
    }

    [Fact]
    public void DescriptorsFollowTheIdentifierRules()
    {
        Assert.Contains(new("lefthand", 1), new HashSet<ArrayItemDescriptor> { new("Left-Hand_1") });
        ArrayItemDescriptor[] sorted = [new("a", 2), new("A", 10), new("b", 0)];
        Assert.Equal(sorted, sorted.Reverse().Order());
    }

    [Fact]
    public void ContentWritesDescriptorsAndEnumerationsAsTextOrByTheirFields()
    {
        using var game = new TestGame();
        var read = game.Read<FoundationSettings>("""
            !FoundationSettings
            slots: [Gun_1, {id: Gun, index: 2}, {id: Gun, index: -4}]
            days: [monday, {name: FRIDAY, code: Monday}, {name: Gone, code: 2}, {code: Saturday}, {name: Gone, code: 9}]
            """);

        Assert.Equal(["Gun_1", "Gun_2", "Gun"], read.Slots.Select(slot => slot.ToString()));
        // A known name beats the code, so FRIDAY with Monday is 5. An unknown name falls back on
        // the code, so Gone with 2 is Tuesday.
        Assert.Equal(
            ["monday 1", "FRIDAY 5", "Tuesday 2", "Saturday 6", "Gone 9"],
            read.Days.Select(day => $"{day} {day.Code:D}"));
        Assert.Equal(["System.DayOfWeek does not contain nor Gone neither #9"], game.Log.Take(LogLevel.Warning));
        Assert.Throws<ContentException>(() => game.Read<FoundationSettings>("!FoundationSettings {days: [Mnoday]}"));
    }

    private sealed record Thing(string Id) : IIdentifiable;
}
