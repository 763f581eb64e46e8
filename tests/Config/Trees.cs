using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Game.Config;

namespace Dustroad.Tests.Config;

internal static class Trees
{
    /// <summary>The children as text, such as "a(b=1 c) d".</summary>
    public static string Outline(this IPropertyTree tree) => string.Join(' ', tree.Select(child =>
        child.Id +
        (child.Has<List<string>>(out var cells) ? "=" + string.Join(',', cells) : "") +
        (child.Count > 0 ? $"({child.Outline()})" : "")));

    /// <summary>Content for an asset node without identifier that has these children.</summary>
    public static string Carrier(params string[] ids) =>
        $"!PropertyTreeRemote {{sub: [{string.Join(", ", ids.Select(id => $"!PropertyTree {{id: {id}}}"))}]}}";
}

/// <summary>Accepts every line that has a value.</summary>
public sealed class CellsParser : IPropertyParser
{
    public bool TryParse(string id, IEnumerable<string> data, [MaybeNullWhen(false)] out IPropertyTree propertyTree)
    {
        propertyTree = data.Any(cell => cell != "") ? new PropertyTreeStringsList(id, [.. data]) : null;
        return propertyTree is not null;
    }
}

/// <summary>Gives every line a leaf that counts how often its identifier is read, as each comparison of it does.</summary>
public sealed class CountingParser : IPropertyParser
{
    public bool TryParse(string id, IEnumerable<string> data, [MaybeNullWhen(false)] out IPropertyTree propertyTree)
    {
        propertyTree = new CountingLeaf(id);
        return true;
    }
}

public sealed class CountingLeaf(string id) : IPropertyTree
{
    public long Reads { get; private set; }

    public string? Id
    {
        get
        {
            Reads++;
            return id;
        }
    }

    public int Count => 0;

    public IPropertyTree this[int index] => throw new ArgumentOutOfRangeException(nameof(index));

    public void UpdateParent(IPropertyTree? parent) { }

    public int CompareTo(IPropertyTree? other) => PropertyTreeUtility.Compare(this, other);

    public IEnumerator<IPropertyTree> GetEnumerator() => Enumerable.Empty<IPropertyTree>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
