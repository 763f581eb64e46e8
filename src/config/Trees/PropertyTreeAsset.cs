using System.Collections;
using Dustroad.Engine.Assets;

namespace Game.Config;

/// <summary>A node that is content. Without an identifier it only carries children for a composite.</summary>
public abstract class PropertyTreeAsset : Asset, IPropertyTree
{
    [Setting] private readonly string? id = "";

    /// <summary>Raised when the children have changed.</summary>
    public event Action? Changed;

    public string? Id => id;

    public IPropertyTree? Parent { get; private set; }

    /// <summary>The children; may be missing until the asset is enabled.</summary>
    public abstract IReadOnlyList<IPropertyTree>? Sub { get; }

    public int Count => Children.Count;

    private IReadOnlyList<IPropertyTree> Children =>
        Sub ?? throw new InvalidOperationException($"The tree {Name} is read before it is enabled.");

    public IPropertyTree this[int index] => Children[index];

    public void UpdateParent(IPropertyTree? parent)
    {
        Parent = parent;
        this.AdoptChildren();
    }

    public void NotifyChanged() => Changed?.Invoke();

    public IEnumerator<IPropertyTree> GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public int CompareTo(IPropertyTree? other) => PropertyTreeUtility.Compare(this, other);

    public override string ToString() => $"{Id}[{Sub?.Count ?? 0}]";

    protected override void Enable(Runtime runtime) => UpdateParent(Parent);
}
