using Dustroad.Engine.Assets;
using Game.Foundation;

namespace Game.Config;

/// <summary>A node that has the children of the variant chosen for its group, and none before the choice.</summary>
public sealed class VaryingPropertyTree : PropertyTreeAsset
{
    [Setting] private readonly string variantsGroup = "";
    [Setting] private readonly VariantInfo[] variants = [];

    private PropertyTreeAsset? chosenPropertyTree;

    public string VariantsGroup => variantsGroup;

    public IReadOnlyList<string> VariantIds => variants.SelectList(variant => variant.VariantId);

    public IReadOnlyList<PropertyTreeAsset?> VariantTrees => variants.SelectList(variant => variant.PropertyTree);

    public int VariantsCount => variants.Length;

    public override IReadOnlyList<IPropertyTree> Sub => chosenPropertyTree?.Sub ?? [];

    /// <summary>
    /// An unknown variant is reported, and the first one stands in for it. A new choice raises a change.
    /// </summary>
    public void SetVariant(string? variantId)
    {
        if (variants.Length == 0)
            return;
        var index = Array.FindIndex(variants, variant => IdUtility.EqualsId(variant.VariantId, variantId));
        if (index < 0)
            Log.Exception(new KeyNotFoundException($"Varying '{variantsGroup}' variant '{variantId}' is missing"));

        var chosen = variants[Math.Max(0, index)].PropertyTree;
        if (chosen == chosenPropertyTree)
            return;
        // The chosen tree may be a remote one whose table is still on its way.
        chosenPropertyTree?.Changed -= NotifyChanged;
        chosenPropertyTree = chosen;
        chosenPropertyTree?.Changed += NotifyChanged;
        NotifyChanged();
    }
}

public readonly struct VariantInfo
{
    [Setting(Required = true)] private readonly string variantId;
    [Setting] private readonly PropertyTreeAsset? propertyTree;

    public string VariantId => variantId;

    public PropertyTreeAsset? PropertyTree => propertyTree;
}
