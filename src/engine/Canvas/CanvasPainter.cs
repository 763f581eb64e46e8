/*
 * Draws one canvas by recursion, starting at the root's object, which CanvasRoot.Paint passes in.
 * Save and Restore bracket each call, so an object's transform, fade and control look reach its
 * children but not its siblings. Children follow in list order, as in CanvasRoot.Gather, which
 * lets Pick find the topmost widget.
 */
using Dustroad.Engine.Painting;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>Paints an object's widgets, then its children, then what its control lays over them.</summary>
internal static class CanvasPainter
{
    public static void Paint(IPainter painter, SceneObject target)
    {
        var pane = target.Get<Pane>();
        var box = pane?.Rect.Flipped() ?? default;
        var control = target.Get<Control>();

        painter.Save();
        // CanvasRoot.Paint has already set the root's transform. ToParent counts y upwards, hence
        // a flip on either side.
        if (pane is not (null or CanvasRoot))
            painter.Transform(PaneSpace.Flip * pane.ToParent * PaneSpace.Flip);
        if (target.Get<WidgetGroup>() is { IsRunning: true } group)
            painter.Fade(group.Opacity);
        control?.Appearance.BeginPaint(painter, box);

        for (var i = 0; i < target.Behaviours.Count; i++)
        {
            if (target.Behaviours[i] is Widget { IsRunning: true } widget)
                widget.Paint(painter, box);
        }
        for (var i = 0; i < target.Children.Count; i++)
        {
            if (CanvasRoot.Includes(target.Children[i]))
                Paint(painter, target.Children[i]);
        }

        control?.Appearance.EndPaint(painter, box, target.Get<BoxWidget>()?.Radius ?? 0);
        painter.Restore();
    }
}
