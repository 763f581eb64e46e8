/*
 * Checks how the game learns the time from NTP servers and uses it to measure the player's
 * absence. TimeServer answers over sockets on the local machine, and the tests step the game's
 * loop by hand while requests are under way. GetSyncOffsetAsync asks one server, while StartAsync
 * runs the loop that goes through the servers, beats once a second after a success and listens for
 * the focus. The state holds the last known time and the absence.
 */
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Core.Time;
using Dustroad.Engine.Input;
using Game.Services;

namespace Dustroad.Tests.Services;

public sealed class SyncTimeTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly CancellationTokenSource quit = new();
    private readonly TimeState state = new();
    private readonly TimeServer server;

    public SyncTimeTests() => server = new(game);

    /// <summary>
    /// The upper half counts seconds since 1900 and the lower half is a fraction, so 0x80000000 is
    /// half a second. The seconds run over in February 2036, so a small count such as 1 belongs to
    /// the next era. Replies longer than 48 bytes are accepted, while a shorter one or a zero time
    /// gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0xE81E4D80_80000000, 48, "2023-05-28 22:00:32.5")]
    [InlineData(0x00000001_00000000, 68, "2036-02-07 06:28:17")]
    [InlineData(0xE81E4D80_80000000, 47, null)]
    [InlineData(0, 48, null)]
    public async Task OnlyAWholeReplyOfTheServerThatWasAskedGivesTheTime(ulong timestamp, int length, string? expected)
    {
        using var stranger = new TimeServer(game);
        var offset = Create().GetSyncOffsetAsync("localhost", quit.Token);

        Assert.Equal([0x1B, .. new byte[47]], server.Receive());
        // A reply from another port must be passed over, and the request must stay open for the
        // real one that follows.
        server.Reply(0xF0000000_00000000, from: stranger);
        server.Reply(timestamp, length);
        game.PumpUntil(() => offset.IsCompleted);

        // Adding a missing offset gives null, so one comparison covers both the accepted and the
        // rejected replies.
        Assert.Equal(
            expected is null ? null : DateTime.Parse(expected), game.Wall.GetUtcNow().UtcDateTime + await offset);
        Assert.Empty(game.Log.Take(LogLevel.Warning));
    }

    [Theory]
    [InlineData(TimeServer.InStep, 1, true)]
    [InlineData(0x25, 15, true)] // broadcast
    [InlineData(0x5C, 3, true)] // version 3, with a leap second due
    [InlineData(0xE4, 2, false)] // leap indicator 3: not in step itself
    [InlineData(0x23, 2, false)] // client mode
    [InlineData(0x26, 2, false)] // control mode
    [InlineData(TimeServer.InStep, 0, false)] // kiss-o'-death
    [InlineData(TimeServer.InStep, 16, false)] // unsynchronised
    public async Task OnlyAServerThatSaysItIsInStepIsBelieved(byte first, byte stratum, bool isBelieved)
    {
        var offset = Create().GetSyncOffsetAsync("localhost", quit.Token);

        server.Receive();
        server.Reply(TimeServer.Timestamp(game.Wall.GetUtcNow()), first: first, stratum: stratum);
        game.PumpUntil(() => offset.IsCompleted);

        // The server sends the game's own time, so a believed reply gives an offset of exactly
        // zero. Disbelief is null without a warning.
        Assert.Equal(isBelieved ? TimeSpan.Zero : null, await offset);
        Assert.Empty(game.Log.Take(LogLevel.Warning));
    }

    [Fact]
    public void ALyingServerIsPassedOverAtOnceForTheNextOne()
    {
        var now = game.Wall.GetUtcNow();
        state.SetSyncTime(now.UtcDateTime.AddHours(-1));
        // All servers are asked on the same port, so the second one needs another loopback
        // address.
        using var other = new TimeServer(game, "127.0.0.2", server.Port);
        _ = Create("127.0.0.1, 127.0.0.2").StartAsync(quit.Token);
        game.PumpUntil(() => server.IsAsked || other.IsAsked);
        // The order in which the servers are asked is not that of the configuration, so the roles
        // are given out after the first request.
        var (liar, honest) = server.IsAsked ? (server, other) : (other, server);

        liar.Receive();
        liar.Reply(TimeServer.Timestamp(now.AddDays(10)), stratum: 0);
        var before = state.TimeLast;
        // A change of the time also ends the wait, so a lie that was believed fails at the next
        // line instead of running into a timeout.
        game.PumpUntil(() => honest.IsAsked || state.TimeLast != before);
        Assert.Equal(before, state.TimeLast);
        Answer(honest, now);

        Assert.Equal(now.UtcDateTime, state.TimeLast);
        // The last known time was an hour back, more than the 600 seconds that count as absence,
        // so all 3600 are added.
        Assert.Equal(3600, state.AbsenceDuration);
        Assert.False(liar.IsAsked);
    }

    [Fact]
    public void ASilentServerIsLeftAfterThreeSecondsAndTheOneThatAnsweredIsAskedAgain()
    {
        using var other = new TimeServer(game, "127.0.0.2", server.Port);
        _ = Create("127.0.0.1, 127.0.0.2").StartAsync(quit.Token);
        game.PumpUntil(() => server.IsAsked || other.IsAsked);
        var (silent, good) = server.IsAsked ? (server, other) : (other, server);
        silent.Receive();

        // The limit is three seconds: at 2.9 the other server has not been asked, and at 3.1 it
        // has.
        game.Run(2.9);
        Assert.False(good.IsAsked);
        game.Run(0.2);
        Answer(good, game.Wall.GetUtcNow());
        // Losing the focus asks nobody; only its return starts a new request, and that goes to the
        // server that answered last.
        Focus(InputKind.FocusLost);
        Assert.False(good.IsAsked);
        Focus(InputKind.FocusGained);

        good.Receive();
        Assert.False(silent.IsAsked);
    }

    /// <summary>
    /// The gap must be longer than 600 seconds to count, and then it counts in full, not just the
    /// part above the limit.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(600, 0)]
    [InlineData(601, 601)]
    public void ALongGapSinceTheLastHeartbeatCountsAsAbsence(int? gap, double expected)
    {
        // The server is five hours ahead of the device, so a gap measured with the device's clock
        // would come out wrong.
        var serverTime = game.Wall.GetUtcNow().AddHours(5);
        state.AbsenceDuration = 10;
        if (gap is not null)
            state.SetSyncTime(serverTime.UtcDateTime.AddSeconds(-gap.Value));
        _ = Create().StartAsync(quit.Token);

        Answer(server, serverTime);
        game.Runtime.Clock.Scale = 0;
        // The beats go on while the game is paused. In 2.5 seconds there are two, which move the
        // last time on by 2 seconds and add no absence.
        game.Run(2.5);

        Assert.Equal(10 + expected, state.AbsenceDuration);
        Assert.Equal(serverTime.UtcDateTime.AddSeconds(2), state.TimeLast);
    }

    [Fact]
    public void AServerTimeBefore1970IsNotKept()
    {
        _ = Create().StartAsync(quit.Token);

        // Answer returns only after a sync has been logged, so the reply was accepted and it is
        // the state that turns the time down.
        Answer(server, DateTimeOffset.UnixEpoch.AddYears(-1));

        Assert.Null(state.TimeLast);
    }

    [Fact]
    public void AfterARoundOfFailuresItRestsUntilTimeHasPassedOrFocusReturns()
    {
        _ = Create("a.example, b.example, c.example").StartAsync(quit.Token);

        game.Step(2);
        // The order of the first round is not known beforehand, so it is sorted for the check and
        // kept unsorted to compare the later rounds with.
        var round = AskedHosts();
        Assert.Equal(["a", "b", "c"], round.Order());
        // The rest lasts thirty seconds: nobody is asked after 29.8, and everyone again after
        // 30.1.
        game.Run(29.8);
        Assert.Empty(AskedHosts());
        game.Run(0.3);
        Assert.Equal(round, AskedHosts());

        // A return of the focus ends the rest at once, and the servers are asked on in the same order.
        Focus(InputKind.FocusLost);
        Focus(InputKind.FocusGained);
        game.Step(2);
        Assert.Equal(round, AskedHosts());
        game.Run(1);
        Assert.Empty(AskedHosts());

        // Each call empties the warnings, so it gives the hosts that failed since the last one. A
        // warning of another form would show up as an empty name and fail the comparison.
        string[] AskedHosts() => [.. game.Log.Take(LogLevel.Warning).Select(line => SocketFailure.Match(line).Groups[1].Value)];
    }

    [Fact]
    public void TheLoopEndsWithoutAnErrorOnQuittingOrWithoutServers()
    {
        Assert.True(Create("").StartAsync(quit.Token).IsCompletedSuccessfully);
        Assert.Equal(["SyncTime: No time server is configured"], game.Log.Take(LogLevel.Info));
        var running = Create().StartAsync(quit.Token);
        // Taking the request makes sure that the loop is waiting for a reply when the quit
        // arrives.
        server.Receive();

        quit.Cancel();

        game.PumpUntil(() => running.IsCompleted);
    }

    [Fact]
    public void TheFocusIsNoLongerHeardOnceTheGameScopeHasEnded()
    {
        using var shipped = new TestGame(Booting.ShippedWith()).Boot();
        var input = shipped.Runtime.Input;
        // Finding one listener first gives the last check its meaning, as there would be nothing
        // to remove otherwise.
        Assert.Single(input.Listeners(nameof(input.FocusChanged)), listener => listener.Target is SyncTime);

        shipped.Runtime.Dispose();

        Assert.DoesNotContain(input.Listeners(nameof(input.FocusChanged)), listener => listener.Target is SyncTime);
    }

    public void Dispose()
    {
        // The loops are told to stop before the server and the game they use are disposed.
        quit.Cancel();
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// The port is that of the test's server for each address in the list, and an absence counts
    /// from above 600 seconds.
    /// </summary>
    private SyncTime Create(string servers = "127.0.0.1") =>
        new(game.Read<TimeInfo>($"!TimeInfo {{ntpServers: [{servers}], minAbsenceDuration: 600}}"), state)
        {
            Port = server.Port,
        };

    private void Answer(TimeServer asked, DateTimeOffset time)
    {
        asked.Receive();
        asked.Reply(TimeServer.Timestamp(time));
        // The wait for the log line also takes away the info lines written so far, so a test
        // cannot look for them afterwards.
        game.PumpUntil(() => game.Log.Take(LogLevel.Info).Any(line => line.StartsWith("SyncTime: Time synced with")));
    }

    private static readonly Regex SocketFailure = new(
        $"^SyncTime: While syncing time with '(\\w)\\.example' socket exception {typeof(SocketException)} occured: ");

    private void Focus(InputKind change)
    {
        // Posted input is handed out in the next step, so the change has been heard when this
        // method returns.
        game.Runtime.Input.Post(new(change));
        game.Step();
    }
}
