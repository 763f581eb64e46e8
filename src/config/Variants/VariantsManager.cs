using Core.PropertyTree;
using Dustroad.Engine.Scopes;

namespace Game.Config;

/// <summary>Draws a variant for every group once per installation, and applies the choices at every start.</summary>
public sealed class VariantsManager : IStart
{
    private readonly VariantsState state;
    private Xorshift random;

    public VariantsManager(VariantsState state, IPropertyTree rootTree)
    {
        this.state = state;
        random = new((uint)Runtime.Current.Clock.Wall.GetLocalNow().Ticks);
        var leftovers = state.Groups.ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var group in ExtractVaryings(rootTree).GroupBy(node => node.VariantsGroup))
        {
            var choice = state.TryGet(group.Key, out var stored) ? stored : Draw(group);
            foreach (var node in group)
                node.SetVariant(choice);
            leftovers.Remove(group.Key);
        }
        foreach (var gone in leftovers)
            state.UnsetVariant(gone);
    }

    public IReadOnlyCollection<string> VariantsGroups => state.Groups;

    /// <summary>The varying nodes below the root. Those inside a variant are not found.</summary>
    public static List<VaryingPropertyTree> ExtractVaryings(IPropertyTree rootTree)
    {
        var found = new List<VaryingPropertyTree>();
        var pending = new Stack<PropertyTreeAsset>(rootTree is PropertyTreeAsset root ? [root] : []);
        while (pending.TryPop(out var node))
        {
            foreach (var child in (node as PropertyTreeComposite)?.RawSub ?? node.OfType<PropertyTreeAsset>())
            {
                if (child is VaryingPropertyTree varying)
                    found.Add(varying);
                else
                    pending.Push(child);
            }
        }
        return found;
    }

    public string GetVariant(string group) => state.TryGet(group, out var variant) ? variant : "Unset";

    // The constructor has done the work, so that the services built after this one read the chosen variants.
    public void Start() { }

    private string? Draw(IGrouping<string, VaryingPropertyTree> group)
    {
        var candidates = group.SelectMany(node => node.VariantIds).Distinct().ToArray();
        if (candidates.Length == 0)
            return null;
        var choice = candidates[(ulong)candidates.Length * random.Next() >> 32];
        state.SetVariant(group.Key, choice);
        return choice;
    }
}
