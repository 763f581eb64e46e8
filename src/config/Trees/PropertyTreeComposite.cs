using Dustroad.Engine.Assets;

namespace Game.Config;

/// <summary>
/// Merges assets into one list of children: one with an identifier joins itself, one without gives its children.
/// If all have an identifier, nothing is sorted: content must list them in order.
/// </summary>
public sealed class PropertyTreeComposite : PropertyTreeAsset
{
    [Setting] private readonly PropertyTreeAsset[] sub = [];

    private IReadOnlyList<IPropertyTree>? flatSub;

    public IReadOnlyList<PropertyTreeAsset> RawSub => sub;

    public override IReadOnlyList<IPropertyTree>? Sub => flatSub;

    public void UpdateSub()
    {
        flatSub = Array.TrueForAll(sub, PropertyTreeUtility.HasId) ? sub : Merge();
        NotifyChanged();
    }

    protected override void Enable(Runtime runtime)
    {
        foreach (var asset in sub)
            asset.Changed += UpdateSub;
        UpdateSub();
        base.Enable(runtime);
    }

    private List<IPropertyTree> Merge()
    {
        var merged = new List<IPropertyTree>(2 * sub.Length);
        foreach (var asset in sub)
        {
            if (asset.HasId())
                merged.Add(asset);
            else
                merged.AddRange(asset);
        }
        merged.Sort(PropertyTreeUtility.Compare);
        return merged;
    }
}
