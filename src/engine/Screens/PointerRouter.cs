/*
 * Remembers the target under the pointer and the target being held, and tells each what happens
 * through HandlePointer. The two are separate, so hover can move on while a drag still goes to the
 * pressed target. ScreenStack feeds Handle from the input and calls RefreshHover after each
 * layout.
 */
using Dustroad.Engine.Input;

namespace Dustroad.Engine.Screens;

/// <summary>Turns the window's pointer events into hover, press, drag, release and click.</summary>
internal sealed class PointerRouter(ScreenStack screens)
{
    private IPointerTarget? hovered;
    private IPointerTarget? pressed;
    /// <summary>
    /// Kept in pixels, so that Point is right even if the scale changes while the pointer rests.
    /// </summary>
    private Vector2 pixel;
    private bool isInWindow;

    private Vector2 Point => pixel / screens.Scale;

    public void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                MoveTo(input.Position);
                Send(pressed, PointerAction.Drag);
                break;
            case InputKind.PointerDown:
                // Ends a press still under way, for instance when a second button goes down, so
                // that each press gets its own release.
                Release();
                MoveTo(input.Position);
                screens.Focus.Press(hovered);
                Send(pressed = hovered, PointerAction.Press);
                break;
            case InputKind.PointerUp:
                MoveTo(input.Position);
                // Must be worked out before Release, which clears the pressed target. Both may be
                // null, and then Send does nothing.
                var clicked = pressed == hovered ? pressed : null;
                Release();
                Send(clicked, PointerAction.Click);
                break;
            case InputKind.PointerLeave:
                // The pressed target is kept, so it still gets its drags and its release.
                isInWindow = false;
                RefreshHover();
                break;
            case InputKind.FocusLost:
                Release();
                break;
        }
    }

    /// <summary>Also needed while the pointer rests, as things come and go under it.</summary>
    public void RefreshHover()
    {
        var target = isInWindow ? screens.Pick(Point) : null;
        if (target == hovered)
            return;
        Send(hovered, PointerAction.Exit);
        // The new target is stored before it hears of Enter, since the argument is evaluated
        // first.
        Send(hovered = target, PointerAction.Enter);
    }

    private void MoveTo(Vector2 position)
    {
        (pixel, isInWindow) = (position, true);
        RefreshHover();
    }

    private void Release()
    {
        Send(pressed, PointerAction.Release);
        pressed = null;
    }

    private void Send(IPointerTarget? target, PointerAction action) =>
        Guard.Call(static call => call.target?.HandlePointer(call.action, call.Point), (target, action, Point));
}
