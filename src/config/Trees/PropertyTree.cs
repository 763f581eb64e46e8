/*
 * Keeps an identifier, a parent and a list of children that Insert creates on demand, so a node
 * without a list reads as empty. Naming a parent in the constructor does not add the node to that
 * parent's children, and Insert does not set the child's parent; UpdateParent sets it for the
 * whole subtree.
 */
using System.Collections;
using Dustroad.Engine.Assets;

namespace Game.Config;

/// <summary>A plain node, which only ever grows.</summary>
public class PropertyTree(string? id, IPropertyTree? parent) : IPropertyTree
{
    [Setting] private readonly string? id = id;
    [Setting] private List<IPropertyTree>? sub;

    public PropertyTree() : this(null, null) { }

    public string? Id => id;

    public IPropertyTree? Parent { get; private set; } = parent;

    public int Count => sub?.Count ?? 0;

    /// <summary>
    /// Without a list, any index is out of range, just as in an empty list.
    /// </summary>
    public IPropertyTree this[int index] => (sub ?? throw new ArgumentOutOfRangeException(nameof(index)))[index];

    /// <summary>The caller keeps the children in order.</summary>
    public void Insert(int index, IPropertyTree subPropertyTree) => (sub ??= []).Insert(index, subPropertyTree);

    public void UpdateParent(IPropertyTree? parent)
    {
        Parent = parent;
        this.AdoptChildren();
    }

    public IEnumerator<IPropertyTree> GetEnumerator() => (sub ?? Enumerable.Empty<IPropertyTree>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public int CompareTo(IPropertyTree? other) => PropertyTreeUtility.Compare(this, other);

    public override string ToString() => $"{Id}[{Count}]";
}
