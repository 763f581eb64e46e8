using System.Buffers.Binary;
using System.Net.Sockets;

namespace Game.Services;

public sealed partial class SyncTime
{
    private const int MessageLength = 48;
    private const int TransmitTimestampAt = 40;
    private const byte Version3Client = 0x1B;
    private const int LeapNotInStep = 3;
    private const int ServerMode = 4;
    private const int BroadcastMode = 5;
    private const int LastStratum = 15;
    private const int TimeoutMilliseconds = 3000;

    // The seconds of an era, and the fractions of a second.
    private const long WordRange = 1L << 32;

    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly byte[] ntpData = new byte[MessageLength];

    /// <summary>Tests choose another, since a server needs privileges for this one.</summary>
    internal int Port { get; init; } = 123;

    public static uint SwapBytes(uint x) => BinaryPrimitives.ReverseEndianness(x);

    /// <summary>Server time minus device time, from one SNTP exchange; null on any failure.</summary>
    public async Task<TimeSpan?> GetSyncOffsetAsync(string ntpServer, CancellationToken ct)
    {
        var context = $"{nameof(SyncTime)}: While syncing time with '{ntpServer}'";
        using var exchange = CancellationTokenSource.CreateLinkedTokenSource(ct);
        try
        {
            ntpData[0] = Version3Client;
            var addresses = await runtime.Network.ResolveAsync(ntpServer, ct);
            using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
            socket.SendTimeout = socket.ReceiveTimeout = TimeoutMilliseconds;

            // Once connected, the socket takes datagrams from that server alone.
            socket.Connect(addresses, Port);
            await socket.SendAsync(ntpData, ct);

            // Roomy, because some systems fail a receive that cuts a datagram short.
            var reply = new byte[2048];
            var receiving = socket.ReceiveAsync(reply, exchange.Token).AsTask();
            await WaitFor(() => receiving.IsCompleted, TimeoutMilliseconds / 1000.0, ct);
            if (receiving.IsCompleted)
                return ReadServerTime(reply, await receiving) - DeviceTime;
            exchange.Cancel();
        }
        catch (Exception) when (ct.IsCancellationRequested)
        {
            // The game is quitting.
        }
        catch (SocketException exception)
        {
            Log.Warning($"{context} socket exception {exception.GetType()} occured: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"{context} exception {exception.GetType()} occured");
            Log.Exception(exception);
        }
        return null;
    }

    /// <summary>A reply cut short, or one that is no server's or whose server is not in step itself, is no answer.</summary>
    private static DateTime? ReadServerTime(byte[] reply, int length)
    {
        var (leap, mode, stratum) = (reply[0] >> 6, reply[0] & 7, reply[1]);
        var isInStep = leap != LeapNotInStep && mode is ServerMode or BroadcastMode && stratum is >= 1 and <= LastStratum;
        if (length < MessageLength || !isInStep)
            return null;

        var (seconds, fraction) = (WordAt(TransmitTimestampAt), WordAt(TransmitTimestampAt + sizeof(uint)));
        if (seconds == 0 && fraction == 0)
            return null;

        // The seconds run over in February 2036; with the top bit clear they count from there.
        if (seconds < WordRange / 2)
            seconds += WordRange;
        return NtpEpoch.AddTicks(seconds * TimeSpan.TicksPerSecond + fraction * TimeSpan.TicksPerSecond / WordRange);

        long WordAt(int offset) => SwapBytes(BinaryPrimitives.ReadUInt32LittleEndian(reply.AsSpan(offset)));
    }
}
