/*
 * Draws the engine's triangle streams through native copies of their vertices. A copy is cached by
 * stream and version, so an unchanged stream is copied once and reused until the cache starts
 * over.
 */
using Dustroad.Engine.Painting;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

internal sealed class MeshPainter : IDisposable
{
    private readonly SKPaint paint = new();
    /// <summary>
    /// A change of vertices shows only if the version changes with it; under an old version the old
    /// copy is drawn.
    /// </summary>
    private readonly NativeCache<Revision, SKVertices> copies = new(key => Copy(key.Stream));

    public void Draw(SKCanvas canvas, VertexStream stream, float opacity)
    {
        paint.Color = Color.White.ToSkia(opacity);
        // Modulate multiplies the vertex colors by the paint's, so white with a lowered alpha
        // fades them and leaves their hue.
        canvas.DrawVertices(copies[new(stream, stream.Version)], SKBlendMode.Modulate, paint);
    }

    public void Dispose()
    {
        paint.Dispose();
        copies.Dispose();
    }

    private static SKVertices Copy(VertexStream stream)
    {
        var vertices = stream.Vertices.ToArray();
        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(vertices, vertex => new SKPoint(vertex.Position.X, vertex.Position.Y)),
            Array.ConvertAll(vertices, vertex => vertex.Color.ToSkia()));
    }

    private readonly record struct Revision(VertexStream Stream, int Version);
}
