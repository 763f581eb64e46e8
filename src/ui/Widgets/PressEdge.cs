using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;

namespace Game.UI;

internal static class PressEdge
{
    /// <summary>Raises one of the signals if a control has entered or left the pressed state.</summary>
    public static void Report(ControlState state, ref bool wasPressed, Signal onPress, Signal onRelease)
    {
        if (wasPressed == (state == ControlState.Pressed))
            return;
        wasPressed = !wasPressed;
        (wasPressed ? onPress : onRelease).Raise();
    }
}
