namespace Dustroad.Engine.Screens;

/// <summary>A control that the keyboard can reach.</summary>
public interface IFocusable
{
    /// <summary>In screen units from the top left; the arrow keys find their way by it.</summary>
    Rect Bounds { get; }

    void FocusChanged(bool hasFocus);

    /// <summary>Enter was pressed.</summary>
    void Activate();

    /// <summary>Whether the control uses an arrow key itself, so that the focus stays. Down is (0, 1).</summary>
    bool TakeArrow(Vector2 direction) => false;
}
