using System.Runtime.InteropServices;
using Dustroad.Engine.Text;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

/// <summary>
/// Draws text from its characters, never from a text blob: Skia keeps what it makes of a blob for each place that the
/// blob is drawn at, and looks through all of those at each draw, so that one text at many places would cost their
/// square. SkiaSharp draws even a string through a blob, made anew each time, so the call beneath it is made here.
/// </summary>
internal sealed unsafe partial class TextPainter(InterFont inter) : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };

    private readonly SKPaint rim = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public void Draw(
        SKCanvas canvas, ReadOnlySpan<char> text, Vector2 origin, Font font, Color color, Outline outline,
        float opacity)
    {
        var scale = font.Size / InterFont.ReferenceSize;
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.Scale(scale);
        if (outline.Width > 0)
        {
            // The rim shows through letters that fade, and would darken them unless it fades sooner.
            (rim.Color, rim.StrokeWidth) = (outline.Color.ToSkia(opacity * opacity), 2 * outline.Width / scale);
            Draw(canvas, text, inter.Of(font.Weight), rim);
        }
        fill.Color = color.ToSkia(opacity);
        Draw(canvas, text, inter.Of(font.Weight), fill);
        canvas.Restore();
    }

    public void Dispose()
    {
        fill.Dispose();
        rim.Dispose();
    }

    private static void Draw(SKCanvas canvas, ReadOnlySpan<char> text, SKFont font, SKPaint paint)
    {
        fixed (char* characters = text)
        {
            DrawSimpleText(
                canvas.Handle, characters, (nuint)(text.Length * sizeof(char)), SKTextEncoding.Utf16, 0, 0,
                font.Handle, paint.Handle);
        }
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_simple_text")]
    private static partial void DrawSimpleText(
        nint canvas, char* text, nuint length, SKTextEncoding encoding, float x, float y, nint font, nint paint);
}
