/*
 * Shorthands over the painter's own calls: a scale that leaves one point in place, and a fill of
 * one colour.
 */
namespace Dustroad.Engine.Painting;

public static class PainterExtensions
{
    public static void Scale(this IPainter painter, Vector2 factor, Vector2 around = default) =>
        painter.Transform(Matrix3x2.CreateScale(factor, around));

    public static void Fill(this IPainter painter, Rect rect, float radius, Color color) =>
        painter.Fill(rect, radius, color, color);
}
