namespace Game.Config;

/// <summary>A node of the configuration. Its children are sorted by identifier, which look-ups rely on.</summary>
public interface IPropertyTree : IReadOnlyList<IPropertyTree>, IComparable<IPropertyTree>
{
    /// <summary>Compared without regard to case.</summary>
    string? Id { get; }

    /// <summary>Takes a parent, and becomes the parent of its own children in turn.</summary>
    void UpdateParent(IPropertyTree? parent);
}

public interface IPropertyTree<out T> : IPropertyTree
{
    T Value { get; }
}
