/*
 * Checks that an offline policy resolves names and addresses of this machine and refuses others.
 */
using System.Net;
using System.Net.Sockets;
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Engine;

public sealed class NetworkPolicyTests
{
    private readonly NetworkPolicy offline = new(isOffline: true);

    /// <summary>
    /// The rows cover a name in mixed case, a loopback address other than the usual one, and IPv6
    /// in brackets.
    /// </summary>
    [Theory]
    [InlineData("LocalHost")]
    [InlineData("127.0.0.2")]
    [InlineData("[::1]")]
    public async Task LoopbackIsReachableOffline(string host) =>
        Assert.Contains(await offline.ResolveAsync(host, default), IPAddress.IsLoopback);

    [Theory]
    [InlineData("localhost.example.invalid")]
    [InlineData("192.0.2.1")]
    [InlineData("")]
    public void AnyOtherHostFailsAtOnce(string host)
    {
        // The task is not awaited: its Exception is null unless it has already failed, so this
        // proves the failure is immediate.
        var failure = offline.ResolveAsync(host, default).Exception?.InnerException;

        Assert.Equal(SocketError.NetworkUnreachable, Assert.IsType<SocketException>(failure).SocketErrorCode);
    }
}
