/*
 * Encodes a state by way of a JSON element: StateCodec lays out the persisted fields, PackedJson
 * packs them behind the marker, and reading runs the same steps backwards once the marker is
 * found.
 */
using System.Buffers;
using MessagePack;

namespace Game.Saves;

/// <summary>A marker byte, then the persisted fields as a MessagePack map.</summary>
public sealed class SerializerBinary(SerializerBinaryConfig config) : Serializer
{
    private const byte Marker = 0x01;

    private readonly StateCodec parameters = new(config.AllowReferences, isStrict: true);

    public static void Register() =>
        SerializersFactory.Register((SerializerBinaryConfig config) => new SerializerBinary(config));

    public override Task Serialize(State state, Stream stream, CancellationToken ct)
    {
        var buffer = new ArrayBufferWriter<byte>(Math.Max(1, config.InitialCapacity));
        var writer = new MessagePackWriter(buffer);
        PackedJson.Pack(parameters.ToElement(state), ref writer);
        // The writer holds back its last bytes until it is flushed, and WrittenMemory would lack
        // them.
        writer.Flush();
        stream.WriteByte(Marker);
        return stream.WriteAsync(buffer.WrittenMemory, ct).AsTask();
    }

    public override Task Deserialize(Stream stream, State state, CancellationToken ct)
    {
        var body = ReadToEnd(stream);
        // Without the marker the state stays untouched and nothing is thrown, so FolderReader asks
        // Recognizes first.
        if (Recognizes(body))
            parameters.Fill(state, PackedJson.Unpack(body.AsMemory(1)));
        return Task.CompletedTask;
    }

    public override bool Recognizes(ReadOnlySpan<byte> body) => body is [Marker, ..];
}
