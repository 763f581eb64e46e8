using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>A <c>.css</c> file, with the rules of those that it imports.</summary>
public sealed class StyleSheet : Asset
{
    /// <summary>The selectors of the rules, the weakest first: by specificity, then in the order of writing.</summary>
    internal SheetSelector[] Selectors { get; init; } = [];

    /// <summary>The values that the rules give to each variable.</summary>
    internal ILookup<string, StyleValue[]> Variables { get; init; } = Array.Empty<Declaration>()
        .ToLookup(each => each.Name, each => each.Terms);
}

/// <summary>One selector of a rule's list.</summary>
internal sealed record SheetSelector(Selector Selector, StyleRule Rule);

/// <summary>Declarations under a list of selectors; an element that several of them match takes it once.</summary>
internal sealed class StyleRule(int selectorCount, List<Declaration> declarations)
{
    public int SelectorCount { get; } = selectorCount;

    public List<Declaration> Declarations { get; } = declarations;
}

internal sealed record Declaration(string Name, StyleValue[] Terms, Place Place)
{
    public bool IsVariable => Name.StartsWith("--", StringComparison.Ordinal);
}
