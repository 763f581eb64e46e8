/*
 * Turns the engine's colors, rectangles and matrices into Skia's.
 */
using Dustroad.Engine.Painting;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this ByteColor color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Opacity scales the alpha before the change to bytes: 0.5 at opacity 0.5 becomes 0.25.
    /// </summary>
    public static SKColor ToSkia(this Color color, float opacity = 1) =>
        new ByteColor(color with { A = color.A * opacity }).ToSkia();

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Skia takes its matrix row by row for column vectors, so M21 comes before M12. Passing them
    /// in field order would turn rotations the other way.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
