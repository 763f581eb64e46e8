using Dustroad.Engine.Assets;

namespace Game.Saves;

public sealed class SerializerBinaryConfig : ISerializerConfig
{
    [Setting, Limit(255), AtMost(1 << 18)] private readonly int initialCapacity;
    [Setting] private readonly bool allowReferences;

    /// <summary>Should be greater than median file size.</summary>
    public int InitialCapacity => initialCapacity;

    /// <summary>Whether an object that a state holds twice is written once and then referred to.</summary>
    public bool AllowReferences => allowReferences;
}

public sealed class SerializerJsonConfig : ISerializerConfig
{
    [Setting, Limit(255), AtMost(1 << 18)] private readonly int initialCapacity;
    [Setting] private readonly bool validation;
    [Setting] private readonly byte indent = 2;
    [Setting] private readonly bool simplify;
    [Setting] private readonly BuildMode prettyPrint;
    [Setting] private readonly bool allowReferences;

    /// <inheritdoc cref="SerializerBinaryConfig.InitialCapacity"/>
    public int InitialCapacity => initialCapacity;

    /// <summary>Whether comments, trailing commas and repeated keys are refused. Broken text always is.</summary>
    public bool Validation => validation;

    public byte Indent => indent;

    /// <summary>Whether plain keys go without quotes.</summary>
    public bool Simplify => simplify;

    /// <inheritdoc cref="SerializerBinaryConfig.AllowReferences"/>
    public bool AllowReferences => allowReferences;

    public bool PrettyPrint => prettyPrint.MatchCurrent();
}
