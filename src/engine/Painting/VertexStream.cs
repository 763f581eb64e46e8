using System.Runtime.InteropServices;

namespace Dustroad.Engine.Painting;

public readonly record struct Vertex(Vector2 Position, ByteColor Color);

/// <summary>Coloured triangles, three vertices each.</summary>
public sealed class VertexStream
{
    private readonly List<Vertex> vertices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Changes with the triangles, so that a painter knows how long its own copy holds.</summary>
    public int Version { get; private set; }

    public void Add(params ReadOnlySpan<Vertex> triangles)
    {
        vertices.AddRange(triangles);
        Version++;
    }

    public void Clear()
    {
        vertices.Clear();
        Version++;
    }
}
