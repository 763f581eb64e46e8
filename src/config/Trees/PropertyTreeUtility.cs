/*
 * Finds children by identifier and passes parents down, for any kind of node. The look-ups rest on
 * BinarySearch, which needs the children sorted as Compare sorts them, so both go through
 * ComparePropertyTreeId.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Config;

public static class PropertyTreeUtility
{
    public static bool HasId(this IPropertyTree originTree) => !string.IsNullOrWhiteSpace(originTree.Id);

    /// <summary>The position of a child, or the bitwise complement of the position it would take.</summary>
    public static int BinarySearch(this IPropertyTree originTree, string? id)
    {
        var (lo, hi) = (0, originTree.Count - 1);
        while (hi >= lo)
        {
            var mid = lo + (hi - lo) / 2;
            var order = ComparePropertyTreeId(originTree[mid]?.Id, id);
            if (order == 0)
                return mid;
            (lo, hi) = order > 0 ? (lo, mid - 1) : (mid + 1, hi);
        }
        // Here lo is where id belongs. Searching a, c for b: mid 0 moves lo to 1, mid 1 moves hi
        // to 0, and ~1 = -2 is returned, which a caller's ~ turns back into 1. No children give ~0
        // = -1.
        return ~lo;
    }

    public static bool Has(this IPropertyTree originTree, string? id, [NotNullWhen(true)] out IPropertyTree? value)
    {
        var index = originTree.BinarySearch(id);
        value = index >= 0 ? originTree[index] : null;
        return value is not null;
    }

    /// <summary>The node's own value, if it is of that type.</summary>
    public static bool Has<T>(this IPropertyTree? originTree, [MaybeNullWhen(false)] out T value)
    {
        value = originTree is IPropertyTree<T> leaf ? leaf.Value : default;
        return originTree is IPropertyTree<T>;
    }

    /// <summary>A child's value, if it is of that type.</summary>
    public static bool Has<T>(this IPropertyTree originTree, string? id, [MaybeNullWhen(false)] out T value)
    {
        // The result can be ignored: a miss leaves child null, and the look-up below answers false
        // for null.
        originTree.Has(id, out IPropertyTree? child);
        return child.Has(out value);
    }

    /// <summary>Ignores case; a missing identifier sorts last.</summary>
    public static int ComparePropertyTreeId(string? left, string? right) =>
        ReferenceEquals(left, right) ? 0
        : left is null ? 1
        : right is null ? -1
        : string.Compare(left, right, StringComparison.OrdinalIgnoreCase);

    public static int Compare(IPropertyTree? left, IPropertyTree? right) =>
        ReferenceEquals(left, right) ? 0
        : left is null ? 1
        : right is null ? -1
        : ComparePropertyTreeId(left.Id, right.Id);

    internal static void AdoptChildren(this IPropertyTree tree)
    {
        // UpdateParent calls back here for the child's own children, so the whole subtree is
        // walked, with recursion as deep as the tree.
        foreach (var child in tree)
            child?.UpdateParent(tree);
    }
}
