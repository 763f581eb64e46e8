using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>A <c>.css</c> file, with the rules of those that it imports.</summary>
public sealed class StyleSheet : Asset
{
    /// <summary>The weakest first: by specificity, then in the order of writing.</summary>
    internal StyleRule[] Rules { get; init; } = [];
}

internal sealed class StyleRule(Selector selector, List<Declaration> declarations)
{
    public Selector Selector { get; } = selector;

    public List<Declaration> Declarations { get; } = declarations;
}

internal sealed record Declaration(string Name, StyleValue[] Terms, Place Place)
{
    public bool IsVariable => Name.StartsWith("--", StringComparison.Ordinal);
}
