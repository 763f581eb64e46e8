using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Text;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

/// <summary>Paints on a Skia canvas. Keep one for the life of the window: it caches what it has drawn.</summary>
/// <param name="pictureOf">Gives the picture of a template, which stays its giver's to keep and dispose of.</param>
public sealed class SkiaPainter(InterFont inter, Func<TemplateSprite, SKImage> pictureOf) : IPainter, IDisposable
{
    private readonly BoxPainter boxes = new();
    private readonly TextPainter texts = new(inter);
    private readonly SpritePainter sprites = new(pictureOf);
    private readonly MeshPainter meshes = new();
    private readonly Stack<float> opacities = new();
    private float opacity = 1;

    /// <summary>To be set before painting, and again whenever the surface is replaced.</summary>
    public SKCanvas Canvas { get; set; } = null!;

    public void Save()
    {
        Canvas.Save();
        opacities.Push(opacity);
    }

    public void Restore()
    {
        Canvas.Restore();
        opacity = opacities.Pop();
    }

    public void Transform(Matrix3x2 matrix) => Canvas.Concat(matrix.ToSkia());

    public void Fade(float opacity) => this.opacity *= Math.Clamp(opacity, 0, 1);

    public void Fill(Rect rect, float radius, Color top, Color bottom)
    {
        if (Shows(top) || Shows(bottom))
            boxes.Fill(Canvas, rect, radius, top, bottom, opacity);
    }

    public void Border(Rect rect, float radius, float width, Color color)
    {
        if (Shows(color) && width > 0)
            boxes.Border(Canvas, rect, radius, width, color.ToSkia(opacity));
    }

    public void Text(ReadOnlySpan<char> text, Vector2 origin, Font font, Color color, Outline outline = default)
    {
        if (Shows(color) && font.Size > 0)
            texts.Draw(Canvas, text, origin, font, color, outline, opacity);
    }

    public void Sprite(Sprite sprite, Rect rect, Color tint)
    {
        if (Shows(tint))
            sprites.Draw(Canvas, sprite, rect, tint with { A = tint.A * opacity });
    }

    public void Triangles(VertexStream triangles)
    {
        if (!triangles.Vertices.IsEmpty)
            meshes.Draw(Canvas, triangles, opacity);
    }

    public void Dispose()
    {
        boxes.Dispose();
        texts.Dispose();
        sprites.Dispose();
        meshes.Dispose();
    }

    private bool Shows(Color color) => color.A * opacity > 0;
}
