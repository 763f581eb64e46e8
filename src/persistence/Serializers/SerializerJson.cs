/*
 * Writes a state through StateCodec into a memory buffer sized by that state's earlier saves,
 * rewrites the keys if Simplify is set, and reads by the reverse path.
 */
using System.Buffers;
using System.Text.Json;

namespace Game.Saves;

/// <summary>The persisted fields as one JSON object in UTF-8.</summary>
public sealed class SerializerJson(SerializerJsonConfig config) : Serializer
{
    /// <summary>
    /// JsonWriterOptions throws for an IndentSize above 127, which a byte setting can exceed.
    /// </summary>
    private const int WidestIndent = 127;

    internal readonly Dictionary<State, int> bufferCapacities = new(ReferenceEqualityComparer.Instance);

    private readonly StateCodec parameters = new(config.AllowReferences, config.Validation);

    private readonly JsonWriterOptions layout = new()
    {
        Indented = config.PrettyPrint,
        IndentSize = Math.Min((int)config.Indent, WidestIndent),
        NewLine = "\n",
    };

    public static void Register() =>
        SerializersFactory.Register((SerializerJsonConfig config) => new SerializerJson(config));

    public override Task Serialize(State state, Stream stream, CancellationToken ct)
    {
        var capacity = bufferCapacities.GetValueOrDefault(state, config.InitialCapacity);
        var buffer = new ArrayBufferWriter<byte>(Math.Max(1, capacity));
        // Disposal flushes the writer, which completes the count read next.
        using (var writer = new Utf8JsonWriter(buffer, layout))
            parameters.Write(state, writer);
        // Only growth is kept: from 255, a body of 400 bytes sets 400, and a later one of 300
        // leaves it.
        if (buffer.WrittenCount > capacity)
            bufferCapacities[state] = buffer.WrittenCount;

        var body = config.Simplify ? SimplifiedJson.Unquote(buffer.WrittenSpan) : buffer.WrittenMemory;
        return stream.WriteAsync(body, ct).AsTask();
    }

    public override Task Deserialize(Stream stream, State state, CancellationToken ct)
    {
        var body = ReadToEnd(stream);
        // Keys already in quotes match as whole strings, so plain JSON reads here too.
        parameters.Fill(state, config.Simplify ? SimplifiedJson.Quote(body) : body);
        return Task.CompletedTask;
    }
}
