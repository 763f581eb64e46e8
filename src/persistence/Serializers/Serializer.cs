using System.Diagnostics.CodeAnalysis;
using Game.Foundation;

namespace Game.Saves;

public interface ISerializerConfig;

/// <summary>Turns a state into the body of its save file, and back.</summary>
public abstract class Serializer
{
    /// <summary>Captures the state before it returns; only the writing of the stream may go on after that.</summary>
    public abstract Task Serialize(State state, Stream stream, CancellationToken ct);

    /// <summary>Assigns the fields that the body holds. A failure may leave the state half filled.</summary>
    public abstract Task Deserialize(Stream stream, State state, CancellationToken ct);

    /// <summary>False for a body that <see cref="Deserialize"/> would pass over without reading or failing.</summary>
    public virtual bool Recognizes(ReadOnlySpan<byte> body) => true;

    private protected static byte[] ReadToEnd(Stream stream)
    {
        var body = new MemoryStream();
        stream.CopyTo(body);
        return body.ToArray();
    }
}

public static class SerializersFactory
{
    public static void Register<TConfig, TSerializer>(Func<TConfig, TSerializer> creator)
        where TConfig : ISerializerConfig where TSerializer : Serializer =>
        CoupleFactory<ISerializerConfig, Serializer>.Register<TConfig>(creator);

    public static bool TryCreate(ISerializerConfig config, [MaybeNullWhen(false)] out Serializer serializer) =>
        CoupleFactory<ISerializerConfig, Serializer>.TryResolve(config, out serializer);
}
