namespace Dustroad.Engine.Painting;

public static class PainterExtensions
{
    public static void Translate(this IPainter painter, Vector2 offset) =>
        painter.Transform(Matrix3x2.CreateTranslation(offset));

    public static void Scale(this IPainter painter, Vector2 factor, Vector2 around = default) =>
        painter.Transform(Matrix3x2.CreateScale(factor, around));

    /// <summary>Clockwise on the screen.</summary>
    public static void Rotate(this IPainter painter, float degrees, Vector2 around = default) =>
        painter.Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), around));

    public static void Fill(this IPainter painter, Rect rect, Corners radii, Color color) =>
        painter.Fill(rect, radii, color, color);
}
