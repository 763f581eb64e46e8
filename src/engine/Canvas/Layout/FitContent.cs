using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Canvas;

/// <summary>Gives its pane the preferred size. Content lists it before a layout on the same object.</summary>
public sealed class FitContent : PaneBehaviour, IArranger
{
    [Setting] private readonly bool width = true;
    [Setting] private readonly bool height = true;

    public void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? width : height)
            Pane.Size = Pane.Size.With(axis, Pane.Preferred(axis) - (Pane.Rect.Size - Pane.Size)[(int)axis]);
    }
}
