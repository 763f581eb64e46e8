using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Config;

namespace Game.Services;

/// <summary>Reports the variant that this player has in each A/B group.</summary>
public sealed class AnalyticalVariants : Behaviour
{
    [Inject]
    private void Report(AnalyticsManager analytics, VariantsManager variants)
    {
        foreach (var group in variants.VariantsGroups)
            analytics.LogProperty("variant", group, variants.GetVariant(group), isPrincipal: true);
    }
}
