using System.Net;
using System.Net.Sockets;

namespace Dustroad.Engine.Platform;

/// <summary>All network traffic finds its addresses here, so that being offline really sends nothing.</summary>
public sealed class NetworkPolicy(bool isOffline)
{
    public bool IsOffline { get; } = isOffline;

    /// <exception cref="SocketException">The host is unknown or out of reach.</exception>
    public async Task<IPAddress[]> ResolveAsync(string host, CancellationToken token)
    {
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            return [IPAddress.Loopback, IPAddress.IPv6Loopback];
        if (IPAddress.TryParse(host, out var address) && (!IsOffline || IPAddress.IsLoopback(address)))
            return [address];
        return IsOffline
            ? throw new SocketException((int)SocketError.NetworkUnreachable)
            : await Dns.GetHostAddressesAsync(host, token).ConfigureAwait(false);
    }
}
