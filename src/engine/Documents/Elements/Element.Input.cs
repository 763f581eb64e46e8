using Dustroad.Engine.Assets;
using Dustroad.Engine.Screens;

namespace Dustroad.Engine.Documents;

public partial class Element : IPointerTarget, IFocusable
{
    private ElementState touch;

    /// <summary>A click on the element, or Enter while it has the focus.</summary>
    public event Action? Activated;

    /// <summary>The element's own switch; everything below a disabled element is disabled too.</summary>
    [Setting]
    public bool IsEnabled { get; set => Restyle(ref field, value); } = true;

    /// <summary>A control takes the clicks on everything inside it, and the keyboard can reach it.</summary>
    [Setting] public bool IsControl { get; set; }

    /// <summary>Keeps pointer and keys from the element and all below it, without changing their look.</summary>
    [Setting] public bool IgnoresInput { get; set; }

    internal ElementState State =>
        (IsUsable ? touch : ElementState.Disabled) | (Parent is null ? ElementState.Root : 0) |
        (Style.IsNew ? ElementState.New : 0);

    /// <summary>The pointer goes by this while it holds the element, lest a sinking button slip away.</summary>
    internal Matrix3x2? PressedPose { get; private set; }

    private bool IsUsable => IsEnabled && (Parent is null || Parent.IsUsable);

    /// <summary>Does nothing while the element is hidden, disabled or outside the top window.</summary>
    public void Focus()
    {
        Document?.Update();
        Document?.Owner.Runtime!.Screens.Focus.Offer(this);
    }

    void IFocusable.FocusChanged(bool hasFocus) => Touch(ElementState.Focus, hasFocus);

    void IFocusable.Activate() => Activate();

    void IPointerTarget.HandlePointer(PointerAction action, Vector2 point)
    {
        if (action is PointerAction.Enter or PointerAction.Exit)
            Touch(ElementState.Hover, action == PointerAction.Enter);
        else if (action is PointerAction.Press or PointerAction.Release)
            Hold(action == PointerAction.Press);
        else if (action is PointerAction.Click)
            Activate();
    }

    private void Activate()
    {
        if (IsUsable)
            Raise(Activated);
    }

    private void Hold(bool isHeld)
    {
        PressedPose = isHeld ? this.Pose() : null;
        Touch(ElementState.Active, isHeld);
    }

    private void Touch(ElementState state, bool isSet) => Restyle(ref touch, isSet ? touch | state : touch & ~state);
}
