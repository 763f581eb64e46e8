/*
 * Draws an element and everything nested in it, and gives the transforms that place it. Paint
 * moves the painter into the element's coordinates, draws the box and then the content, and
 * recurses into the children within the same saved state, so they inherit its transform and fade.
 * Pointer picking uses Placement and HasBackground too, so a change to either also moves what can
 * be clicked.
 */
using Dustroad.Engine.Painting;
using static Dustroad.Engine.Documents.StyleProperty;

namespace Dustroad.Engine.Documents;

internal static class ElementPainting
{
    /// <summary>From the element's own coordinates to its parent's.</summary>
    public static Matrix3x2 Placement(this Element element, Matrix3x2? pose = null) =>
        (pose ?? element.Pose()) * Matrix3x2.CreateTranslation(element.Box.Frame.Min);

    /// <summary>How the style moves the element from its place. It turns and scales around its centre.</summary>
    public static Matrix3x2 Pose(this Element element)
    {
        var (style, frame) = (element.Style, element.Box.Frame);
        var shift = new Vector2(style[TranslateX].Of(frame.Width) ?? 0, style[TranslateY].Of(frame.Height) ?? 0);
        // The leftmost matrix applies first, so the shift is neither scaled nor turned. In a frame
        // of 100 by 40 at scale 0.5, the top left corner lands on (25, 10).
        return Matrix3x2.CreateScale(style[Scale].Number, frame.Size / 2) *
            Matrix3x2.CreateRotation(float.DegreesToRadians(style[Rotate].Number), frame.Size / 2) *
            Matrix3x2.CreateTranslation(shift);
    }

    /// <summary>
    /// One visible end of the gradient is enough. An image alone does not count.
    /// </summary>
    public static bool HasBackground(this Element element) =>
        element.Style[BackgroundTop].Color.A > 0 || element.Style[BackgroundBottom].Color.A > 0;

    public static void Paint(this Element element, IPainter painter)
    {
        var opacity = MathF.Min(element.Style[Opacity].Number, 1);
        if (!element.Style.IsShown || opacity <= 0)
            return;
        // The early return stands before this, so each Save meets its Restore.
        painter.Save();
        painter.Transform(element.Placement());
        painter.Fade(opacity);
        PaintBox(element, painter);
        element.PaintContent(painter);
        foreach (var child in element.Nested)
            child.Paint(painter);
        painter.Restore();
    }

    private static void PaintBox(Element element, IPainter painter)
    {
        // Later layers cover earlier ones: shadow, fill, image, border.
        var style = element.Style;
        var (box, radius) = (new Rect(Vector2.Zero, element.Box.Frame.Size), style[Radius].Number);
        if (style[ShadowColor].Color is { A: > 0 } shadow)
            painter.Fill(box with { X = style[ShadowX].Number, Y = style[ShadowY].Number }, radius, shadow);
        if (element.HasBackground())
            painter.Fill(box, radius, style[BackgroundTop].Color, style[BackgroundBottom].Color);
        if (element.BackgroundImage is { } image)
            painter.Sprite(image, element.Inside, style[ImageTint].Color);
        if (style[BorderWidth].Number is > 0 and var width && style[BorderColor].Color is { A: > 0 } border)
            painter.Border(box, radius, width, border);
    }
}
