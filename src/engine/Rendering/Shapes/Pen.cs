namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>Adds the faces of a shape to a mesh, in the shape's place.</summary>
internal readonly record struct Pen(List<Vertex> Vertices)
{
    // Counts, scatters and pieces multiply each other.
    private const int MostTriangles = 300_000;

    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    public Color Tint { get; init; } = Color.White;

    public float Glow { get; init; }

    public Pen Placed(Matrix4x4 inner) => this with { Placement = inner * Placement };

    /// <summary>Clockwise when seen from outside. A triangle without an area is left out.</summary>
    public void Triangle(Corner a, Corner b, Corner c)
    {
        if (Placement.GetDeterminant() < 0)
            (b, c) = (c, b);
        var (p, q, r) = (Place(a), Place(b), Place(c));
        var normal = Vector3.Cross(q - p, r - p);
        if (normal.LengthSquared() < 1e-12f)
            return;
        if (Vertices.Count == 3 * MostTriangles)
            throw new InvalidDataException($"a model may have only {MostTriangles} triangles");

        normal = Vector3.Normalize(normal);
        Vertices.Add(new(p, normal, a.Color * Tint, Glow));
        Vertices.Add(new(q, normal, b.Color * Tint, Glow));
        Vertices.Add(new(r, normal, c.Color * Tint, Glow));
    }

    public void Quad(Corner a, Corner b, Corner c, Corner d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private Vector3 Place(Corner corner) => Vector3.Transform(corner.Position, Placement);
}

internal readonly record struct Corner(Vector3 Position, Color Color)
{
    public static implicit operator Corner(Vector3 position) => new(position, Color.White);
}
