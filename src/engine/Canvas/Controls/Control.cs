/*
 * Turns pointer events, focus and the interactable flags into one ControlState, and offers
 * Activate, HeldAt and TakeArrow for derived controls to override. The pointer and focus handlers
 * store flags, from which UpdateState derives State; a change reaches Appearance through
 * StateChanged. LateTick derives it again and eases the look, which CanvasPainter draws. An
 * override of LateTick, Disabled or StateChanged has to call its base to keep this going.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Screens;

namespace Dustroad.Engine.Canvas;

public enum ControlState
{
    Normal,
    Hovered,
    Focused,
    Pressed,
    Disabled,
}

/// <summary>Answers the keyboard, and the pointer over the widgets on and below its object.</summary>
[OnePerObject]
public abstract class Control : PaneBehaviour, IPointerTarget, IFocusable
{
    [Setting] private readonly ControlStyle style = new();

    private bool isHovered;
    private bool isPressed;
    private bool hasFocus;

    /// <summary>The control's own flag; see <see cref="CanInteract"/>.</summary>
    [Setting] public bool IsInteractable { get; set; } = true;

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool CanInteract => IsInteractable && WidgetGroup.AllowsInput(Owner);

    public ControlState State { get; private set; }

    public Rect Bounds
    {
        get
        {
            // Panes count y upwards and screen units downwards, so the corners can swap order; Min
            // and Abs put them right.
            var (rect, toUnits) = (Pane.Rect, Pane.ToUnits(Runtime.Screens));
            var (one, other) = (Vector2.Transform(rect.Min, toUnits), Vector2.Transform(rect.Max, toUnits));
            return new(Vector2.Min(one, other), Vector2.Abs(other - one));
        }
    }

    internal ControlAppearance Appearance => field ??= new(style);

    void IPointerTarget.HandlePointer(PointerAction action, Vector2 point)
    {
        switch (action)
        {
            case PointerAction.Enter or PointerAction.Exit: isHovered = action == PointerAction.Enter; break;
            case PointerAction.Press: isPressed = IsRunning && CanInteract; break;
            case PointerAction.Release: isPressed = false; break;
            case PointerAction.Click: PointerClicked(); break;
        }
        UpdateState();
        // Comes after UpdateState, so a press that was refused does not reach HeldAt. The pattern
        // covers Press and Drag, both only while the state is Pressed.
        if (State == ControlState.Pressed && action is PointerAction.Press or PointerAction.Drag)
            HeldAt(point);
    }

    void IFocusable.FocusChanged(bool hasFocus)
    {
        this.hasFocus = hasFocus;
        UpdateState();
    }

    void IFocusable.Activate() => Activate();

    bool IFocusable.TakeArrow(Vector2 direction) => TakeArrow(direction);

    /// <summary>What a click or Enter does.</summary>
    protected virtual void Activate() { }

    /// <summary>Also called for a control that cannot be used.</summary>
    protected virtual void PointerClicked()
    {
        if (IsRunning && CanInteract)
            Activate();
    }

    /// <param name="point">In screen units from the top left.</param>
    protected virtual void HeldAt(Vector2 point) { }

    protected virtual bool TakeArrow(Vector2 direction) => false;

    protected virtual void StateChanged(ControlState state) => Appearance.State = state;

    protected internal override void LateTick()
    {
        // A WidgetGroup or IsInteractable can change without an event here, so the state is worked
        // out anew.
        UpdateState();
        Appearance.Advance(Clock.UnscaledDelta, hasFocus);
    }

    protected override void Disabled()
    {
        // Otherwise a control switched off while held could come back pressed.
        isPressed = false;
        UpdateState();
    }

    private void UpdateState()
    {
        // The first match wins: a focused control under the pointer is Hovered, and its focus
        // still shows as the ring.
        var state = !CanInteract ? ControlState.Disabled
            : isPressed ? ControlState.Pressed
            : isHovered ? ControlState.Hovered
            : hasFocus ? ControlState.Focused
            : ControlState.Normal;
        if (state != State)
            StateChanged(State = state);
    }
}
