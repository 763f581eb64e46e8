using System.Net.Sockets;

namespace Dustroad.Engine.Platform;

/// <summary>A finished request: either an error, or a text with the headers that describe it.</summary>
public sealed record Download(string? Error, string Text, IReadOnlyDictionary<string, string> ContentHeaders);

/// <summary>HTTP GET. Every connection, also one that a redirect asks for, is subject to the network policy.</summary>
public sealed class Downloader(NetworkPolicy network, TimeProvider wall)
{
    public const int LargestReply = 8 << 20;

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Never fails: what went wrong is in the result.</summary>
    public async Task<Download> GetAsync(string url)
    {
        using var deadline = new CancellationTokenSource(Patience, wall);
        try
        {
            // Merely loading the HTTP stack would cost the main thread some frames.
            return await Task.Run(() => RequestAsync(url, deadline.Token)).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            var reason = deadline.IsCancellationRequested
                ? $"no complete reply within {Patience.TotalSeconds} s"
                : exception.Message;
            return new($"Cannot download '{url}': {reason}", "", new Dictionary<string, string>());
        }
    }

    // Requests are rare, so each has a client of its own and nothing stays open.
    private async Task<Download> RequestAsync(string url, CancellationToken token)
    {
        // A proxy on this machine would carry the request out of it.
        var handler = new SocketsHttpHandler { ConnectCallback = ConnectAsync, UseProxy = !network.IsOffline };
        using var client = new HttpClient(handler) { MaxResponseContentBufferSize = LargestReply };
        using var response = await client.GetAsync(url, token);
        var content = response.EnsureSuccessStatusCode().Content;
        var headers = content.Headers.NonValidated.ToDictionary(
            header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return new(null, await content.ReadAsStringAsync(token), headers);
    }

    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var addresses = await network.ResolveAsync(context.DnsEndPoint.Host, token);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(addresses, context.DnsEndPoint.Port, token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
