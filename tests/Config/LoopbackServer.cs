/*
 * Serves a single connection on a background task, while the test reads Url and WasCalled from its
 * own thread.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dustroad.Tests.Config;

/// <summary>
/// Answers one HTTP request with the given bytes, however wrong, and then resets, stalls or hangs up.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, known only after Start, which the constructor calls
    /// before anyone can read Url.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private volatile Socket? client;

    public LoopbackServer(string reply, Ending ending = Ending.HangUp)
    {
        listener.Start();
        Task.Run(() => ServeAsync(reply, ending));
    }

    public enum Ending
    {
        HangUp,
        Reset,
        Stall,
    }

    public string Url => $"http://{listener.LocalEndpoint}/table";

    public bool WasCalled => client is not null;

    /// <summary>
    /// No length is given, so the body ends where the connection closes.
    /// </summary>
    public static string Ok(string? contentType, string body) =>
        $"HTTP/1.1 200 OK\r\n{(contentType is null ? "" : $"Content-Type: {contentType}\r\n")}\r\n{body}";

    public void Dispose()
    {
        listener.Dispose();
        client?.Dispose();
    }

    private async Task ServeAsync(string reply, Ending ending)
    {
        client = await listener.AcceptSocketAsync();
        var stream = new NetworkStream(client);
        var request = new StreamReader(stream);
        // The request is read up to its blank line first, since closing a socket with unread data
        // can reset it.
        while (await request.ReadLineAsync() is { Length: > 0 }) { }
        await stream.WriteAsync(Encoding.UTF8.GetBytes(reply));
        // A linger time of zero makes Close reset the connection instead of ending it in order.
        if (ending == Ending.Reset)
            client.LingerState = new(enable: true, 0);
        if (ending != Ending.Stall)
            client.Close();
    }
}
