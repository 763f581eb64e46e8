namespace Dustroad.Engine.Rendering;

/// <summary>Flat-shaded triangles, three vertices each, clockwise when seen from outside.</summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices)
    {
        Vertices = vertices;
        Min = Max = vertices.FirstOrDefault().Position;
        foreach (var vertex in vertices)
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
    }

    public Vertex[] Vertices { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public ShadowParts ShadowParts => field ??= ShadowParts.Of(this);

    /// <summary>One of the eight corners of the bounding box.</summary>
    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);
}
