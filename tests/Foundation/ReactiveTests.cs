/*
 * Checks the cells that hold a value and notify listeners, the preference cells that write through
 * to the game's store, and the Messenger that publishes without holding a value. Listeners append
 * to the shared calls list, so a single comparison checks which ones ran, in what order and with
 * which value. The TestGame supplies the log that catches listener exceptions, and the preference
 * store.
 */
using Game.Foundation;

namespace Dustroad.Tests.Foundation;

public sealed class ReactiveTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly Mutable<int> cell = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void PlainListenersRunFirstAndOneThatThrowsStopsNoOther()
    {
        cell.ListenNow(Note);
        cell.Listen(() => throw new InvalidOperationException("broken"));
        cell.Listen(() => calls.Add("plain"));
        cell.Listen(Note);

        cell.Value = 1;
        cell.Value = 1;
        cell.Forget(Note);
        cell.Set(2);

        // ListenNow reports the current 0 at once. The first write reaches plain, then both Note
        // registrations, and the repeated 1 is no change. Forget drops one registration of Note,
        // so the last write reaches it once.
        Assert.Equal(["0", "plain", "1", "1", "plain", "2"], calls);
        Assert.Equal(["broken", "broken"], game.Log.Take(LogLevel.Exception));
    }

    [Fact]
    public void APassKeepsTheListenersItBeganWith()
    {
        // Plain listeners finish before the pass over value listeners begins, so the Note added
        // here is in time for that pass. The value listener then forgets Note and adds late, but
        // the running pass keeps its list: Note still hears 1 and late hears nothing.
        cell.Listen(() => cell.Listen(Note));
        cell.Listen(_ =>
        {
            cell.Forget(Note);
            cell.Listen(_ => calls.Add("late"));
        });

        cell.Value = 1;

        Assert.Equal(["1"], calls);
    }

    /// <summary>
    /// Comparing with == would take NaN for a change, and comparing bits would take -0.0 for one.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, double.NaN)]
    [InlineData(0.0, -0.0)]
    public void AnEqualNumberIsNoChange(double held, double written)
    {
        var number = new Mutable<double>(held);
        number.Listen(() => calls.Add("changed"));
        number.Value = written;
        Assert.Empty(calls);
    }

    [Fact]
    public void AOneShotListenerRunsOnceEvenIfAnEarlierListenerWritesAgain()
    {
        // Writing 2 inside the pass for 1 starts a nested pass, which spends the one-shot listener
        // and completes the wait. The outer pass must then skip both, so Note hears only 2 and
        // just this listener remains.
        cell.Listen(_ => cell.Value = 2);
        cell.ListenOnce(Note);
        var change = cell.WaitForChange();

        cell.Value = 1;

        Assert.Equal(["2"], calls);
        Assert.True(change.IsCompletedSuccessfully);
        Assert.Equal(1, cell.ListenerCount);
    }

    [Fact]
    public void ACancelledWaitEndsWithTheNextChange()
    {
        // Even a token cancelled beforehand does not end the wait by itself; the next change does.
        var change = cell.WaitForChange(new(canceled: true));
        Assert.False(change.IsCompleted);
        cell.Value = 1;
        Assert.True(change.IsCanceled);
    }

    [Fact]
    public void ANotificationAllocatesNothing()
    {
        var direction = new Mutable<Vector2>();
        var heard = 0;
        direction.Listen(() => heard++);
        direction.Listen(_ => heard++);
        direction.ListenOnce(_ => heard++);
        direction.Value = Vector2.One;
        direction.ListenOnce(_ => heard++);

        // Registrations and a first write come before the measurement, so what they allocate is
        // not counted. The total heard is 3 for that first write, 100 * 2 in the loop and 1 for
        // the second one-shot listener, which makes 204.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            direction.Value = new(i, 0);

        Assert.Equal((0, 204), (GC.GetAllocatedBytesForCurrentThread() - before, heard));
    }

    [Fact]
    public void APreferenceGoesToTheStoreAndNotifiesOnEveryWrite()
    {
        var flag = MutablePlayerPref.Create("Flag", true);
        flag.ListenNow(value => calls.Add($"{value}"));
        flag.Value = false;
        flag.Value = false;
        MutablePlayerPref.Create("Count", 3).Value++;
        MutablePlayerPref.Create("Name", "a").Value += "b";

        // Unlike a Mutable, a preference notifies even when the same value is written again.
        Assert.Equal(["True", "False", "False"], calls);
        Assert.Equal("Flag: False", flag.ToString());
        var store = game.Runtime.Preferences;
        // The bool is stored as an int. The defaults of -1 differ from the expected values, so a
        // missing entry cannot pass.
        Assert.Equal((0, 4, "ab"), (store.GetInt("Flag", -1), store.GetInt("Count", -1), store.GetString("Name", "")));
        var refusal = Assert.Throws<NotSupportedException>(() => MutablePlayerPref.Create("Wide", 1L));
        Assert.Equal("Type System.Int64 is not supported", refusal.Message);
    }

    [Fact]
    public void AMessageReachesEveryListener()
    {
        var channel = new Messenger<int>();
        channel.Listen(_ => throw new InvalidOperationException("broken"));
        channel.Listen(Note);
        channel.Listen(Note);
        channel.Forget(Note);

        channel.Publish(7);

        Assert.Equal(["7"], calls);
        Assert.Single(game.Log.Take(LogLevel.Exception));
    }

    [Fact]
    public void ContentCanDescribeCellsAndConditions()
    {
        var read = game.Read<FoundationSettings>("""
            !FoundationSettings
            cell: {v: 4}
            conditions: [!Always {}, !Constant {value: true}, !Never {}, !And {}, !Or {}, !All [!Always {}], !Any {}]
            """);

        Assert.Equal(4, read.Cell.Value);
        Assert.Equal([true, true, false, false, false, false, false], read.Conditions.Select(each => each.Value));
    }

    private void Note(int value) => calls.Add($"{value}");
}
