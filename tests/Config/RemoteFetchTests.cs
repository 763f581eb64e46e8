/*
 * Checks how a remote tree downloads its table, and that any failure leaves the authored children
 * in place with one logged error. Enable reads a tree that points at a LoopbackServer, and the
 * fetch may start right there. The reply travels over a real socket, so tests pump the game until
 * IsFetching falls. AssertFails holds what every failure has in common.
 */
using System.Net;
using Dustroad.Engine.Platform;
using Game.Config;
using static Dustroad.Tests.Config.LoopbackServer;

namespace Dustroad.Tests.Config;

public sealed class RemoteFetchTests : IDisposable
{
    /// <summary>
    /// Promises 99 bytes but brings only 6, so the reply is cut short however the connection ends.
    /// </summary>
    private const string HalfAReply = "HTTP/1.1 200 OK\r\nContent-Type: text/csv\r\nContent-Length: 99\r\n\r\n,v\na,1";

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The separator follows the content type: with tabs, the comma in "é,b" is part of the name.
    /// The type is compared with regard to case. JSON leaves the children alone without an error.
    /// </summary>
    [Theory]
    [InlineData("text/tab-separated-values; charset=utf-8", "\tv\né,b\t1", "é,b=1", null)]
    [InlineData("text/csv", ",v\na,1", "a=1", null)]
    [InlineData("application/json", "{}", "authored", null)]
    [InlineData("Text/CSV", ",v\na,1", "authored", "Unknown content type: Text/CSV")]
    [InlineData(null, ",v\na,1", "authored", "Unknown content type: ")]
    [InlineData("text/csv", "\r\n", "authored", "The table is empty")]
    [InlineData("text/csv", ",,v\na,b,1\nc", "authored", "A line of the table has fewer than its 2 key cells")]
    [InlineData("text/csv", ",a,b\nv,1", "authored", "A row of the table is shorter than the first", false)]
    public void OnlyAGoodTableReplacesTheChildren(
        string? contentType, string body, string children, string? error, bool isVertical = true)
    {
        using var server = new LoopbackServer(Ok(contentType, body));
        var remote = Enable(server.Url, isVertical: isVertical);
        Assert.True(remote.IsFetching.Value);

        game.PumpUntil(() => !remote.IsFetching.Value);

        Assert.Equal(children, remote.Outline());
        Assert.Same(remote, ((PropertyTree)remote[0]).Parent);
        // Null stands for no error at all, and a second error would make SingleOrDefault throw.
        Assert.Equal(error, game.Log.Take(LogLevel.Error).SingleOrDefault());
    }

    [Theory]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Type: text/csv\r\n\r\n,v\na,1", "404")]
    [InlineData("nonsense\r\n", "Cannot download")]
    [InlineData(HalfAReply, "Cannot download")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: http://tables.invalid/\r\n\r\n", "unreachable (tables.invalid:80)")]
    public void ABadReplyIsAnError(string reply, string error)
    {
        using var server = new LoopbackServer(reply);
        AssertFails(Enable(server.Url), error);
    }

    [Fact]
    public void AResetIsAnError()
    {
        using var server = new LoopbackServer(HalfAReply, Ending.Reset);
        AssertFails(Enable(server.Url), "Cannot download");
    }

    [Fact]
    public void AStallIsGivenTenSeconds()
    {
        using var server = new LoopbackServer(HalfAReply, Ending.Stall);
        var remote = Enable(server.Url);
        // The limit runs on the game's clock, so ten seconds pass without real waiting. At 9.9 the
        // fetch must still be alive, and 0.2 more takes it over the limit.
        game.Run(9.9);
        game.PumpUntil(() => server.WasCalled);
        Assert.True(remote.IsFetching.Value);
        game.Run(0.2);
        AssertFails(remote, "within 10 s");
    }

    /// <summary>
    /// The header line adds 3 bytes, which takes the first reply just over the largest size. The
    /// second is small enough to download, but its key is a path of a million separators.
    /// </summary>
    [Theory]
    [InlineData(Downloader.LargestReply, "8388608")]
    [InlineData(1_000_000, "more than 256 names")]
    public void AnOversizedReplyOrKeyPathIsRefused(int length, string error)
    {
        using var server = new LoopbackServer(Ok("text/csv", ",v\n" + new string('+', length)));
        AssertFails(Enable(server.Url), error);
    }

    [Theory]
    [InlineData("http://tables.invalid/", "unreachable")]
    [InlineData("file:///etc/hostname", "not supported")]
    [InlineData("", "Cannot download")]
    public void OfflineOnlyLoopbackIsReachedAndNoProxyGetsAroundThat(string url, string error)
    {
        // The proxy would answer with a good table, so a fetch that went through it would show
        // both in the children and in WasCalled.
        using var proxy = new LoopbackServer(Ok("text/csv", ",v\na,1"));
        var usual = HttpClient.DefaultProxy;
        HttpClient.DefaultProxy = new WebProxy(proxy.Url);
        try
        {
            AssertFails(Enable(url), error);
            Assert.False(proxy.WasCalled);
        }
        finally
        {
            // The default proxy belongs to the whole process, so it must be put back even when an
            // assertion fails.
            HttpClient.DefaultProxy = usual;
        }
    }

    [Fact]
    public async Task ATreeThatDoesNotFetchByItselfCanBeAskedWithoutChangingIt()
    {
        using var server = new LoopbackServer(Ok("text/csv", ",v\na,1"));
        var remote = Enable(server.Url, FetchTrigger.AtEnableInDebug);
        Assert.False(remote.IsFetching.Value);

        var fetch = remote.FetchAsync();
        // The fetch needs the game to be pumped to get on, so it is awaited only once it has
        // completed.
        game.PumpUntil(() => fetch.IsCompleted);

        Assert.Equal(("a=1", "authored"), ((await fetch)!.Outline(), remote.Outline()));
    }

    /// <summary>
    /// Reading the tree also enables it, so with AtEnable the fetch is already running on return.
    /// The child named authored shows whether the children were replaced.
    /// </summary>
    private PropertyTreeRemote Enable(
        string url, FetchTrigger trigger = FetchTrigger.AtEnable, bool isVertical = true) =>
        game.Read<PropertyTreeRemote>($$"""
            !PropertyTreeRemote
            fetchMode: {{trigger}}
            url: "{{url}}"
            tableKeysVertical: {{isVertical}}
            allowedProperties: [!CellsParser {}]
            sub: [!PropertyTree {id: authored}]
            """);

    private void AssertFails(PropertyTreeRemote remote, string error)
    {
        game.PumpUntil(() => !remote.IsFetching.Value);
        Assert.Equal("authored", remote.Outline());
        Assert.Contains(error, Assert.Single(game.Log.Take(LogLevel.Error)));
    }
}
