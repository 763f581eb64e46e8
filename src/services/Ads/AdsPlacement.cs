using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.Services;

/// <summary>Keeps a placement on the ads facade's stack for as long as it is enabled.</summary>
public sealed class AdsPlacement : Behaviour
{
    [Inject] private readonly AdsManager ads = null!;

    [Setting] private string? placement;

    /// <summary>
    /// Until FirstFrame sets this, Enabled pushes nothing and Disabled pops nothing, which keeps
    /// the two in pairs.
    /// </summary>
    private bool started;

    public string? PlacementId
    {
        get => placement;
        set
        {
            if (placement == value)
                return;
            // The old placement must be popped before the field changes, since Disabled pops
            // whatever the field holds. Going from "shop" to "menu" pops "shop", then pushes
            // "menu"; an empty value only pops.
            if (IsRunning)
                Disabled();
            placement = value;
            if (IsRunning)
                Enabled();
        }
    }

    protected override void FirstFrame()
    {
        started = true;
        Enabled();
    }

    protected override void Enabled()
    {
        if (started && !string.IsNullOrEmpty(placement))
            ads.PushPlacement(placement);
    }

    protected override void Disabled()
    {
        if (started && !string.IsNullOrEmpty(placement))
            ads.PopPlacement(placement);
    }
}
