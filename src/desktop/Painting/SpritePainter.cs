/*
 * Draws vector sprites figure by figure and template sprites as pictures, both centered in a
 * rectangle with their proportions kept. Draw saves the canvas, Fit moves it into the sprite's own
 * units, and the restore undoes that. Paths and color filters are cached, while pictures belong to
 * whoever pictureOf gets them from. The tint's alpha already holds the painter's opacity.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

internal sealed class SpritePainter(Func<TemplateSprite, SKImage> pictureOf) : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint picturePaint = new();
    private readonly SKPaint figurePaint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly NativeCache<SKColor, SKColorFilter> tints =
        new(tint => SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate));

    private readonly NativeCache<PathData, SKPath> paths = new(SkiaPaths.Of);

    public void Draw(SKCanvas canvas, Sprite sprite, Rect rect, Color tint)
    {
        canvas.Save();
        // A sprite of any other kind draws nothing.
        if (sprite is VectorSprite vector)
            DrawFigures(canvas, vector, rect, tint);
        else if (sprite is TemplateSprite template)
            DrawPicture(canvas, pictureOf(template), rect, tint);
        canvas.Restore();
    }

    public void Dispose()
    {
        picturePaint.Dispose();
        figurePaint.Dispose();
        tints.Dispose();
        paths.Dispose();
    }

    /// <summary>
    /// Points pass through these steps from last to first: centered on zero, scaled, then moved to
    /// the middle of the rectangle. A sprite of 100 by 50 in a 40 by 40 box is scaled by 0.4 to 40
    /// by 20, with 10 free above and below.
    /// </summary>
    private static void Fit(SKCanvas canvas, Vector2 size, Rect into)
    {
        canvas.Translate(into.Center.X, into.Center.Y);
        canvas.Scale(MathF.Min(into.Width / size.X, into.Height / size.Y));
        canvas.Translate(-size.X / 2, -size.Y / 2);
    }

    private void DrawFigures(SKCanvas canvas, VectorSprite sprite, Rect rect, Color tint)
    {
        Fit(canvas, sprite.Size, rect);
        for (var i = 0; i < sprite.Figures.Count; i++)
        {
            // Later figures cover earlier ones. A stroke of 0 means a filled figure; other widths
            // are in sprite units and scale with it.
            var figure = sprite.Figures[i];
            figurePaint.Color = (figure.Color * tint).ToSkia();
            (figurePaint.IsStroke, figurePaint.StrokeWidth) = (figure.Stroke > 0, figure.Stroke);
            canvas.DrawPath(paths[figure.Path], figurePaint);
        }
    }

    private void DrawPicture(SKCanvas canvas, SKImage picture, Rect rect, Color tint)
    {
        Fit(canvas, new(picture.Width, picture.Height), rect);
        picturePaint.Color = Color.White.ToSkia(tint.A);
        // The filter carries only the hue and the paint carries the alpha, so a fading picture
        // keeps one cached filter. A white tint needs none, and null clears what the last picture
        // left in the shared paint.
        picturePaint.ColorFilter = tint.Rgb == Vector3.One ? null : tints[(tint with { A = 1 }).ToSkia()];
        canvas.DrawImage(picture, 0, 0, Smooth, picturePaint);
    }
}
