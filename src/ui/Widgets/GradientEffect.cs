/*
 * Recolours the mesh vertex by vertex. Modify calls UpdateBounds first, since PlaceOf reads the
 * stored bounds to turn each position into a place on the gradient by the chosen style. The
 * vertices are copied out, changed and put back.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Painting;

namespace Game.UI;

/// <summary>Colours the vertices of a box by where they lie in its bounds. They keep their alpha.</summary>
public sealed class GradientEffect : MeshEffect
{
    [Setting] private readonly Style style;
    [Setting] private Gradient gradient = new();

    private Vector2 min;
    private Vector2 max;
    private Vector2 normalizer;

    public enum Style : byte
    {
        Horizontal,
        Vertical,
        Diagonal,
        Codiagonal,
        Radial,
        Angular,
    }

    public Gradient Colors
    {
        get => gradient;
        set
        {
            gradient = value;
            // The mesh keeps its old colours until it is built again.
            RequestMesh();
        }
    }

    public override void Modify(VertexStream mesh)
    {
        if (!IsRunning)
            return;
        var vertices = mesh.Vertices.ToArray();
        UpdateBounds(vertices);
        foreach (ref var vertex in vertices.AsSpan())
        {
            var color = new ByteColor(gradient.At(PlaceOf(vertex.Position)));
            vertex = vertex with { Color = color with { A = vertex.Color.A } };
        }
        mesh.Clear();
        mesh.Add(vertices);
    }

    private void UpdateBounds(Vertex[] vertices)
    {
        min = max = vertices.FirstOrDefault().Position;
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        // A side shorter than 1 counts as 1, so a flat box does not divide by zero.
        normalizer = Vector2.One / Vector2.Max(max - min, Vector2.One);
    }

    private float PlaceOf(Vector2 position)
    {
        var u = (position - min) * normalizer;
        // Vertical is 0 at the greatest Y and 1 at the least. Radial is 0 at the centre, 1 at the
        // middle of a side and about 1.41 at a corner.
        return style switch
        {
            Style.Horizontal => u.X,
            Style.Vertical => (max.Y - position.Y) * normalizer.Y,
            Style.Diagonal => (u.X + u.Y) / 2,
            Style.Codiagonal => (1 + u.X - u.Y) / 2,
            Style.Radial => (2 * u - Vector2.One).Length(),
            Style.Angular => Turn(u - Pane.Pivot),
            _ => throw new NotImplementedException($"{nameof(Style)} = {style}"),
        };
    }

    private static float Turn(Vector2 direction)
    {
        // A direction of (0, -1) gives -0.25, which Floor wraps to 0.75.
        var turns = MathF.Atan2(direction.Y, direction.X) / MathF.Tau;
        return Math.Clamp(turns - MathF.Floor(turns), 0, 1);
    }
}
