/*
 * Passes each state change on to PressEdge, which raises onPress or onRelease only when the
 * pressed state is entered or left.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>A slider that tells of press and release.</summary>
public sealed class SliderPlus : Slider
{
    [Setting] private readonly Signal onPress = new();
    [Setting] private readonly Signal onRelease = new();

    /// <summary>
    /// What PressEdge last reported, compared on the next change.
    /// </summary>
    private bool wasPressed;

    public Signal OnPress => onPress;

    public Signal OnRelease => onRelease;

    protected override void StateChanged(ControlState state)
    {
        base.StateChanged(state);
        PressEdge.Report(state, ref wasPressed, onPress, onRelease);
    }
}
