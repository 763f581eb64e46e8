namespace Dustroad.Engine.Assets.Reading;

internal enum NodeKind
{
    Scalar,

    /// <summary>A scalar that says nothing: no text, <c>~</c> or <c>null</c>.</summary>
    Blank,
    List,
    Map,
}

/// <summary>A piece of a YAML file that knows its place.</summary>
/// <param name="inner">The items of a list, or the keys and values of a map by turns.</param>
internal sealed class Node(NodeKind kind, Place place, string? typeName, string text, Node[] inner)
{
    /// <summary>Aliases and included templates multiply content, so a few lines could keep the reader busy.</summary>
    public const int LargestSize = 50_000;

    public Place Place { get; } = place;

    /// <summary>The name in a <c>!Type</c> tag.</summary>
    public string? TypeName { get; } = typeName;

    /// <summary>How many nodes it stands for, with every alias written out.</summary>
    public long Size { get; } = 1 + inner.Sum(node => node.Size);

    public bool IsScalar => kind is NodeKind.Scalar or NodeKind.Blank;

    public bool IsList => kind == NodeKind.List;

    /// <summary>Blank, and without a tag that would make it an object with its defaults.</summary>
    public bool IsNothing => kind == NodeKind.Blank && TypeName is null;

    public string Text => IsScalar ? text : throw Error("expected a single value");

    public Node[] Items => kind is NodeKind.List or NodeKind.Blank ? inner : throw Error("expected a list");

    public (Node Key, Node Value)[] Entries => kind is NodeKind.Map or NodeKind.Blank
        ? [.. inner.Chunk(2).Select(pair => (pair[0], pair[1]))]
        : throw Error("expected names with values");

    /// <summary>A map of one entry, with this node as its key.</summary>
    public Node With(Node value) => new(NodeKind.Map, Place, null, "", [this, value]);

    public ContentException Error(string message) => new(Place, message);
}
