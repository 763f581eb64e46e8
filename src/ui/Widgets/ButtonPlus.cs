/*
 * Extends the button with three signals: a click goes either to the base or to
 * onClickNonInteractable, and each state change goes through PressEdge, which raises a press or
 * release only on a crossing.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>A button that tells of press and release, and of a click that it cannot take.</summary>
public sealed class ButtonPlus : Button
{
    [Setting] private readonly Signal onClickNonInteractable = new();
    [Setting] private readonly Signal onPress = new();
    [Setting] private readonly Signal onRelease = new();

    /// <summary>
    /// The last state reported, kept here for PressEdge to compare and flip.
    /// </summary>
    private bool wasPressed;

    public Signal OnClickNonInteractable => onClickNonInteractable;

    public Signal OnPress => onPress;

    public Signal OnRelease => onRelease;

    protected override void PointerClicked()
    {
        if (IsRunning && !CanInteract)
            onClickNonInteractable.Raise();
        else
            base.PointerClicked();
    }

    protected override void StateChanged(ControlState state)
    {
        base.StateChanged(state);
        PressEdge.Report(state, ref wasPressed, onPress, onRelease);
    }
}
