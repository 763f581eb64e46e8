/*
 * Draws rounded boxes, filled with one color or a vertical gradient, and their borders. The paints
 * and the one rounded rectangle are reused between calls, so each call sets what it needs just
 * before it draws. Gradients are cached by color and height.
 */
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

internal sealed class BoxPainter : IDisposable
{
    private readonly SKPaint plain = new() { IsAntialias = true };
    private readonly SKPaint shaded = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKRoundRect shape = new();

    /// <summary>
    /// The gradient runs from y = 0 down to the height in local space, so boxes at different places
    /// can share it.
    /// </summary>
    private readonly NativeCache<Shade, SKShader> gradients = new(key =>
        SKShader.CreateLinearGradient(default, new(0, key.Height), [key.Top, key.Bottom], SKShaderTileMode.Clamp));

    public void Fill(SKCanvas canvas, Rect rect, float radius, Color top, Color bottom, float opacity)
    {
        // An empty or inverted box draws nothing.
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        if (top == bottom)
        {
            plain.Color = top.ToSkia(opacity);
            canvas.DrawRoundRect(Shape(rect.ToSkia(), radius), plain);
            return;
        }

        // Rounding the height up lets a box that is being resized reuse gradients: 30.2 and 30.9
        // both use 31. The key leaves opacity out, so fading makes no new ones; the white paint's
        // alpha applies it instead.
        shaded.Shader = gradients[new(top.ToSkia(), bottom.ToSkia(), MathF.Ceiling(rect.Height))];
        shaded.Color = Color.White.ToSkia(opacity);
        canvas.Save();
        // Moves the canvas so that the gradient's start meets the top of the box.
        canvas.Translate(rect.X, rect.Y);
        canvas.DrawRoundRect(Shape(SKRect.Create(rect.Width, rect.Height), radius), shaded);
        canvas.Restore();
    }

    public void Border(SKCanvas canvas, Rect rect, float radius, float width, SKColor color)
    {
        (stroke.Color, stroke.StrokeWidth) = (color, width);
        // A stroke lies half on each side of its line, so the line moves in by half the width to
        // keep the border inside the box. Radius 8 and width 2 give a line of radius 7 with an
        // outer edge of 8.
        var middle = SKRect.Inflate(rect.ToSkia(), -width / 2, -width / 2);
        canvas.DrawRoundRect(Shape(middle, MathF.Max(0, radius - width / 2)), stroke);
    }

    public void Dispose()
    {
        plain.Dispose();
        shaded.Dispose();
        stroke.Dispose();
        shape.Dispose();
        gradients.Dispose();
    }

    /// <summary>
    /// Returns the shared instance, which is good only until the next call.
    /// </summary>
    private SKRoundRect Shape(SKRect rect, float radius)
    {
        shape.SetRect(rect, radius, radius);
        return shape;
    }

    private readonly record struct Shade(SKColor Top, SKColor Bottom, float Height);
}
