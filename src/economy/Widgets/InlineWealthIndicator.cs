using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scopes;

namespace Game.Economy;

/// <summary>Shows a wealth as an icon and an amount, in another colour while it cannot be paid.</summary>
public sealed class InlineWealthIndicator : WealthIndicator
{
    [Setting] private readonly ImageWidget? icon;
    [Setting] private readonly TextWidget? label;

    /// <summary>A clear colour switches the tracking off.</summary>
    [Setting] private readonly Color unavailableColor;

    [Inject] private readonly Exchange exchange = null!;

    private Color? initialColor;
    private IWealth? wealth;
    private CancellationTokenRegistration? destruction;

    private bool IsTracking => unavailableColor.A > 1f / 4096;

    public override void SetWealth(IWealth? newWealth)
    {
        StopTracking();
        wealth = newWealth;
        if (IsTracking && wealth is not null)
            exchange.Listen(wealth, UpdateAvailability);

        // Destroyed would not do: an indicator that never woke does not hear it.
        destruction ??= DestroyToken.Register(StopTracking);

        icon?.Sprite = exchange.GetIcon(wealth);
        label?.Text = wealth is null ? "" : icon is null ? exchange.FormatFull(wealth) : exchange.FormatAmount(wealth);
        if (IsTracking)
            UpdateAvailability();
    }

    protected override void Wake() => initialColor ??= label?.Color;

    private void StopTracking()
    {
        if (IsTracking && wealth is not null)
            exchange.Forget(wealth, UpdateAvailability);
    }

    private void UpdateAvailability()
    {
        // An indicator on an inactive object is given its wealth before it wakes.
        initialColor ??= label?.Color;
        label?.Color = exchange.CanPay(wealth) ? initialColor!.Value : unavailableColor;
    }
}
