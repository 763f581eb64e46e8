/*
 * Receive pumps the game until a datagram waits and remembers its sender, and Reply answers that
 * sender, so a Reply needs an earlier Receive.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Dustroad.Tests.Services;

/// <summary>An SNTP server on loopback, which the test makes answer each request.</summary>
internal sealed class TimeServer(TestGame game, string address = "127.0.0.1", int port = 0) : IDisposable
{
    /// <summary>Leap indicator 0, version 4, mode 4: a server that is in step.</summary>
    public const byte InStep = 0x24;

    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Parse(address), port));
    private IPEndPoint? client;

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public bool IsAsked => socket.Available > 0;

    /// <summary>
    /// NTP counts seconds from 1900, so the offset to 1970 is added to Unix time; the fraction in
    /// the low 32 bits stays zero.
    /// </summary>
    public static ulong Timestamp(DateTimeOffset time) => (ulong)(time.ToUnixTimeSeconds() + 2_208_988_800) << 32;

    public byte[] Receive()
    {
        game.PumpUntil(() => IsAsked);
        return socket.Receive(ref client);
    }

    /// <summary>
    /// With from given, the packet leaves from that server's socket but still goes to this server's
    /// last client. The length may be below or above 48, up to the 100 bytes of the buffer.
    /// </summary>
    public void Reply(ulong timestamp, int length = 48, TimeServer? from = null, byte first = InStep, byte stratum = 2)
    {
        var reply = new byte[100];
        (reply[0], reply[1]) = (first, stratum);
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), timestamp);
        (from ?? this).socket.Send(reply, length, client);
    }

    public void Dispose() => socket.Dispose();
}
