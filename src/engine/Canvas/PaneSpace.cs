using Dustroad.Engine.Screens;

namespace Dustroad.Engine.Canvas;

/// <summary>Between a pane's own space, where y points up, and the screen's units, where it points down.</summary>
internal static class PaneSpace
{
    public static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    public static Rect Flipped(this Rect rect) => rect with { Y = -rect.Y - rect.Height };

    public static Matrix3x2 ToUnits(this Pane pane, ScreenStack screens) =>
        pane.ToScreen * Matrix3x2.CreateScale(1 / screens.Scale) * Flip *
        Matrix3x2.CreateTranslation(0, screens.Size.Y);

    /// <summary>Not a number where the pane is scaled to nothing, so that no rectangle contains it.</summary>
    public static Vector2 FromUnits(this Pane pane, ScreenStack screens, Vector2 point) =>
        Matrix3x2.Invert(pane.ToUnits(screens), out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;
}
