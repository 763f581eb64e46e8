using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.Economy;

public enum TradeAction : byte
{
    Pay,

    /// <summary>The button is interactable only if the price could be paid when that was last asked.</summary>
    PayIfCan,
    Earn,
}

/// <summary>Pays or earns one wealth when the button beside it is clicked.</summary>
[Needs(typeof(Button))]
public sealed class TradeButton : Behaviour
{
    [Setting] private readonly TradeAction action;
    [Setting] private readonly WealthIndicator? wealthIndicator;
    [Inject] private readonly Exchange exchange = null!;
    [Setting] private IWealth? wealth;

    private Button? button;
    private bool forcedNonInteractable;

    /// <summary>The wealth and the success. For a bundle that fails, the wealth is the failing part.</summary>
    public event Action<IWealth?, bool>? Traded;

    public IWealth? Wealth => wealth;

    public Button? Button => button;

    public bool CanBeInteractable
    {
        get => !forcedNonInteractable;
        set
        {
            forcedNonInteractable = !value;
            UpdateInteractable();
        }
    }

    /// <summary>Leaves the button as interactable as it was.</summary>
    public void SetWealth(IWealth? wealth)
    {
        this.wealth = wealth;
        wealthIndicator?.SetWealth(wealth);
    }

    public void UpdateInteractable() =>
        button?.IsInteractable = !forcedNonInteractable && (action != TradeAction.PayIfCan || exchange.CanPay(wealth));

    public void Trade()
    {
        if (action is TradeAction.Pay or TradeAction.PayIfCan)
            exchange.Pay(wealth, TradeEnd);
        else if (action is TradeAction.Earn)
            exchange.Earn(wealth, TradeEnd);
    }

    protected override void Wake()
    {
        button = Owner.Get<Button>();
        if (button is null)
            IsEnabled = false;
    }

    protected override void FirstFrame()
    {
        button?.Clicked.Add(Trade);
        wealthIndicator?.SetWealth(wealth);
        UpdateInteractable();
    }

    private void TradeEnd(IWealth? wealth, bool success) => Traded?.Invoke(wealth, success);
}
