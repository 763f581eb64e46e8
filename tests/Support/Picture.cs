using Dustroad.Desktop.Painting;
using SkiaSharp;

namespace Dustroad.Tests.Support;

/// <summary>The real painter on a black surface in memory. Every template's picture is a white square.</summary>
public sealed class Picture : IDisposable
{
    public static readonly InterFont Font = new();

    private readonly SKBitmap bitmap;
    private readonly SKImage square;

    public Picture(Vector2 size)
    {
        using var white = new SKBitmap(8, 8);
        white.Erase(SKColors.White);
        square = SKImage.FromBitmap(white);
        bitmap = new((int)size.X, (int)size.Y);
        bitmap.Erase(SKColors.Black);
        Painter = new(Font, _ => square) { Canvas = new(bitmap) };
    }

    public SkiaPainter Painter { get; }

    /// <summary>What the screen layers of a game show now.</summary>
    public static Picture Of(TestGame game)
    {
        var picture = new Picture(game.Runtime.Display.Size);
        game.Runtime.Screens.Paint(picture.Painter);
        return picture;
    }

    /// <summary>The six digits RRGGBB of a pixel.</summary>
    public string At(float x, float y) => bitmap.GetPixel((int)x, (int)y).ToString()[3..].ToUpperInvariant();

    /// <summary>How many pixels differ from those of a picture of the same size.</summary>
    public int PixelsUnlike(Picture other) =>
        bitmap.Pixels.Zip(other.bitmap.Pixels).Count(pair => pair.First != pair.Second);

    public void Save(string path)
    {
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        Painter.Canvas.Dispose();
        Painter.Dispose();
        square.Dispose();
        bitmap.Dispose();
    }
}
