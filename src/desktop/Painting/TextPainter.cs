using Dustroad.Engine.Text;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

internal sealed class TextPainter(InterFont inter) : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };

    private readonly SKPaint rim = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly NativeCache<string, SKTextBlob?>[] blobsByWeight = Array.ConvertAll(
        Enum.GetValues<FontWeight>(),
        weight => new NativeCache<string, SKTextBlob?>(text => SKTextBlob.Create(text, inter.Of(weight))));

    public void Draw(
        SKCanvas canvas, ReadOnlySpan<char> text, Vector2 origin, Font font, Color color, Outline outline,
        float opacity)
    {
        var blobs = blobsByWeight[(int)font.Weight];
        if ((blobs.TryGet(text, out var known) ? known : blobs[text.ToString()]) is not { } blob)
            return;

        var scale = font.Size / InterFont.ReferenceSize;
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.Scale(scale);
        if (outline.Width > 0)
        {
            // The rim shows through letters that fade, and would darken them unless it fades sooner.
            (rim.Color, rim.StrokeWidth) = (outline.Color.ToSkia(opacity * opacity), 2 * outline.Width / scale);
            canvas.DrawText(blob, 0, 0, rim);
        }
        fill.Color = color.ToSkia(opacity);
        canvas.DrawText(blob, 0, 0, fill);
        canvas.Restore();
    }

    public void Dispose()
    {
        fill.Dispose();
        rim.Dispose();
        foreach (var blobs in blobsByWeight)
            blobs.Dispose();
    }
}
