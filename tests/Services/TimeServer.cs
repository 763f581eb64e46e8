using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Dustroad.Tests.Services;

/// <summary>An SNTP server on loopback, which the test makes answer each request.</summary>
internal sealed class TimeServer(TestGame game, string address = "127.0.0.1", int port = 0) : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Parse(address), port));
    private IPEndPoint? client;

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public bool IsAsked => socket.Available > 0;

    public static ulong Timestamp(DateTimeOffset time) => (ulong)(time.ToUnixTimeSeconds() + 2_208_988_800) << 32;

    public byte[] Receive()
    {
        game.PumpUntil(() => IsAsked);
        return socket.Receive(ref client);
    }

    public void Reply(ulong timestamp, int length = 48, TimeServer? from = null)
    {
        var reply = new byte[100];
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), timestamp);
        (from ?? this).socket.Send(reply, length, client);
    }

    public void Dispose() => socket.Dispose();
}
