using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Screens;

/// <summary>A document or a canvas. Its points are screen units from the top left.</summary>
public interface IScreenLayer
{
    /// <summary>A greater order lies on top; among equals, the layer that came later.</summary>
    int SortingOrder { get; }

    /// <summary>True of a window: nothing reaches the layers under it, and the keys reach only its own.</summary>
    bool IsBlocking { get; }

    /// <summary>What Enter activates while nothing has the focus.</summary>
    IFocusable? DefaultControl => null;

    /// <summary>Called at the end of every frame, so it should cost little when nothing has changed.</summary>
    void Layout(Vector2 size);

    void Paint(IPainter painter);

    /// <summary>What takes the pointer at a point: a button, not the label on it. Null lets it through.</summary>
    IPointerTarget? Pick(Vector2 point);

    /// <summary>Adds the controls that can take the focus right now, in the order that Tab visits them.</summary>
    void CollectFocusable(List<IFocusable> into);
}
