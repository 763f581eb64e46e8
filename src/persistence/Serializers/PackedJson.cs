/*
 * Converts between JSON and MessagePack by two recursive walks that mirror each other. Pack goes
 * down a parsed JSON tree and writes to the caller's writer. Unpack reads one packed value, writes
 * it as UTF-8 JSON and checks that nothing follows. The reader and writer structs go by reference,
 * since a nested call must advance the caller's position.
 */
using System.Buffers;
using System.Text.Json;
using MessagePack;

namespace Game.Saves;

/// <summary>Carries a JSON value into MessagePack and back, so that both kinds of body hold the same things.</summary>
internal static class PackedJson
{
    /// <summary>
    /// Bounds the recursion of Unpack too: the JSON writer throws when a 65th level is opened.
    /// </summary>
    private const int DeepestNesting = 64;

    public static void Pack(JsonElement value, ref MessagePackWriter writer)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                // MessagePack puts the count ahead of the entries, so it must match the number of
                // pairs written below.
                writer.WriteMapHeader(value.GetPropertyCount());
                foreach (var property in value.EnumerateObject())
                {
                    writer.Write(property.Name);
                    Pack(property.Value, ref writer);
                }
                break;
            case JsonValueKind.Array:
                writer.WriteArrayHeader(value.GetArrayLength());
                foreach (var item in value.EnumerateArray())
                    Pack(item, ref writer);
                break;
            // The order of the number cases matters: 5 is written unsigned, -5 fails that and is
            // written signed, and 1.5 falls through to double. The test for below zero sends -0 to
            // double as well, where it keeps its sign.
            case JsonValueKind.Number when value.TryGetUInt64(out var whole): writer.Write(whole); break;
            case JsonValueKind.Number when value.TryGetInt64(out var signed) && signed < 0: writer.Write(signed); break;
            case JsonValueKind.Number: writer.Write(value.GetDouble()); break;
            case JsonValueKind.True or JsonValueKind.False: writer.Write(value.GetBoolean()); break;
            // Strings and null end here; GetString gives null for a JSON null, which is written as
            // nil.
            default: writer.Write(value.GetString()); break;
        }
    }

    public static ReadOnlySpan<byte> Unpack(ReadOnlyMemory<byte> packed)
    {
        var reader = new MessagePackReader(packed);
        var json = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so this must end before the written bytes are read.
        using (var writer = new Utf8JsonWriter(json, new() { MaxDepth = DeepestNesting }))
            Unpack(ref reader, writer);
        return reader.End ? json.WrittenSpan : throw new InvalidDataException("The body goes on after its end.");
    }

    private static void Unpack(ref MessagePackReader reader, Utf8JsonWriter writer)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map:
                writer.WriteStartObject();
                for (var left = reader.ReadMapHeader(); left > 0; left--)
                {
                    // A key that is nil or no string makes this throw.
                    writer.WritePropertyName(reader.ReadString()!);
                    Unpack(ref reader, writer);
                }
                writer.WriteEndObject();
                break;
            case MessagePackType.Array:
                writer.WriteStartArray();
                for (var left = reader.ReadArrayHeader(); left > 0; left--)
                    Unpack(ref reader, writer);
                writer.WriteEndArray();
                break;
            // Only this code can hold numbers above the range of long, such as
            // 9223372036854775808, on which ReadInt64 would overflow.
            case MessagePackType.Integer when reader.NextCode == MessagePackCode.UInt64:
                writer.WriteNumberValue(reader.ReadUInt64());
                break;
            case MessagePackType.Integer: writer.WriteNumberValue(reader.ReadInt64()); break;
            case MessagePackType.Float: writer.WriteNumberValue(reader.ReadDouble()); break;
            case MessagePackType.Boolean: writer.WriteBooleanValue(reader.ReadBoolean()); break;
            // Nil reads as a null string and becomes a JSON null; types with no JSON counterpart
            // here, such as binary, make ReadString throw.
            default: writer.WriteStringValue(reader.ReadString()); break;
        }
    }
}
