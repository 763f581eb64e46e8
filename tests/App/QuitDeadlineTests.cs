/*
 * Tests the time limit that starts when the cancellation token asks the game to quit. A hand-moved
 * clock stands in for waiting, and the callback that would end the process only counts in ends.
 * BeginQuit and the deadline race: whichever comes first decides.
 */
using Dustroad.App;
using Microsoft.Extensions.Time.Testing;

namespace Dustroad.Tests.App;

public sealed class QuitDeadlineTests : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    private readonly FakeTimeProvider time = new();
    private readonly CancellationTokenSource wish = new();
    private readonly QuitDeadline deadline;
    private int ends;

    public QuitDeadlineTests() => deadline = new(wish.Token, Grace, time, () => ends++);

    [Fact]
    public void AWishThatTheGameDoesNotHeedInTimeEndsTheProcessOnceAndKeepsTheGameFromItsLastSaves()
    {
        wish.Cancel();
        // 999 of the 1000 milliseconds pass without effect; the next one ends the process.
        time.Advance(Grace - TimeSpan.FromMilliseconds(1));
        Assert.Equal(0, ends);

        time.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(1, ends);
        // False tells the game that it came too late.
        Assert.False(deadline.BeginQuit());

        time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(1, ends);
    }

    public static TheoryData<string> CoursesInTime =>
    [
        "quits, then is asked to", "is asked to, then quits in time", "is never asked to",
        "has ended, then is asked to",
    ];

    [Theory]
    [MemberData(nameof(CoursesInTime))]
    public void AGameThatBeginsToQuitInTimeIsLeftToQuitInOrder(string course)
    {
        // "is never asked to" matches no case, so there only time passes.
        switch (course)
        {
            case "quits, then is asked to":
                Assert.True(deadline.BeginQuit());
                wish.Cancel();
                break;
            case "is asked to, then quits in time":
                wish.Cancel();
                time.Advance(Grace / 2);
                Assert.True(deadline.BeginQuit());
                break;
            case "has ended, then is asked to":
                deadline.Dispose();
                wish.Cancel();
                break;
        }

        time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(0, ends);
    }

    public void Dispose()
    {
        // One course has already disposed the deadline, so a second Dispose must do no harm.
        deadline.Dispose();
        wish.Dispose();
    }
}
