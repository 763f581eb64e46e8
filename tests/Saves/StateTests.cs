/*
 * Checks how save states are named, created, kept in a snapshot and marked dirty. The constructor
 * registers DiaryState before each test, because a snapshot can create a missing state only for a
 * registered class. Refusals are logged rather than thrown, except for a type that is no state, so
 * the tests read them back from the log recorder.
 */
using Game.Saves;

namespace Dustroad.Tests.Saves;

public sealed class StateTests : IDisposable
{
    private readonly LogRecorder log = new();

    public StateTests() => DiaryState.Register();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The set is filled from text and asked by class and instance, so hash code and equality must
    /// both ignore case. "Diary-A-b" splits at its first dash into Diary and A-b, while "Diary-"
    /// differs from a name with no instance.
    /// </summary>
    [Theory]
    [InlineData("diary", null, true)]
    [InlineData("Diary-A-b", "a-B", true)]
    [InlineData("Diary-", null, false)]
    [InlineData("Time-a", "a", false)]
    [InlineData("-Diary", null, false)]
    public void AFileNameMeetsItsClassWithoutRegardToCase(string fullName, string? instance, bool areEqual) =>
        Assert.Equal(areEqual, new HashSet<StateName> { new(fullName) }.Contains(new(typeof(DiaryState), instance)));

    [Fact]
    public void ASnapshotKeepsOneInitialisedStateForEachName()
    {
        DiaryState first = new(), second = new();
        var snapshot = new Snapshot([(new("Diary"), first), (new("diary"), second)]);
        var created = (DiaryState)snapshot.Get(typeof(DiaryState), "other")!;

        Assert.Same(first, snapshot.Get(typeof(DiaryState)));
        Assert.Same(created, snapshot.Get(typeof(DiaryState), "OTHER"));
        // The second diary was dropped as a duplicate before its initialisation, and the created
        // one was initialised once although it was asked for twice.
        Assert.Equal((1, 0, 1), (first.Inits, second.Inits, created.Inits));
        Assert.Null(snapshot.Get(typeof(Unlisted), "x"));
        Assert.Throws<ArgumentException>("type", () => snapshot.Get(typeof(string)));
        Assert.Equal(
            ["DiaryState with name 'diary' already exists in snapshot", "Cannot create state Unlisted with name x"],
            log.Take(LogLevel.Error));
    }

    [Fact]
    public void EachOfEightStoragesHasItsOwnDirtyBit()
    {
        var state = new DiaryState();
        state.SetDirty();
        state.UnsetDirty(2);
        // Index 8 has no bit of its own, so clearing it must leave the eight alone, and asking for
        // 8 to 31 must answer clean.
        state.UnsetDirty(8);
        Assert.Equal([0, 1, 3, 4, 5, 6, 7], Enumerable.Range(0, 32).Where(state.IsDirty));
    }

    [Fact]
    public void TheSuffixGoesWhateverItsCaseAndTheFirstClassOfAShortNameStays()
    {
        Assert.Equal(["Clock", "Unlisted", ""], new[] { typeof(ClockSTATE), typeof(Unlisted), typeof(State) }
            .Select(StateName.GetTypeName));

        StatesFactory.Register(typeof(Score));
        // Both classes shorten to Score. The later one is still listed as a type, but the name
        // goes on leading to the earlier one.
        StatesFactory.Register(typeof(ScoreState));

        Assert.Equal(
            [typeof(Score), typeof(ScoreState)], StatesFactory.StateTypes.Where(type => type.Name.StartsWith("Score")));
        Assert.True(StatesFactory.TryCreate(new("SCORE-any"), out var created));
        Assert.IsType<Score>(created);
        Assert.Equal(["Couple key Score is already registered"], log.Take(LogLevel.Error));
    }

    private sealed class Unlisted : State;

    private sealed class ClockSTATE : State;

    private sealed class Score : State;

    private sealed class ScoreState : State;
}
