using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Canvas;

/// <summary>Something that a canvas draws in a pane.</summary>
public abstract class Widget : PaneBehaviour
{
    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here, to go to the nearest control on or above this object.</summary>
    [Setting] public bool TakesPointer { get; set; } = true;

    /// <param name="box">The pane's rectangle in the painter's space.</param>
    protected internal abstract void Paint(IPainter painter, Rect box);
}
