/*
 * A flat list in which every three vertices form a triangle. It is cleared, refilled by the Add
 * methods, then read through Triangles.
 */
using System.Runtime.InteropServices;

namespace Dustroad.Engine.Rendering.View;

/// <summary>Triangles that are made anew for every frame.</summary>
public sealed class TriangleBatch
{
    private readonly List<Vertex> vertices = [];

    /// <summary>
    /// A view of the list's own storage: take it after the last addition, since growth moves the
    /// vertices to a new array.
    /// </summary>
    public ReadOnlySpan<Vertex> Triangles => CollectionsMarshal.AsSpan(vertices);

    /// <summary>
    /// The list keeps its capacity, so refilling to the same size allocates nothing.
    /// </summary>
    internal void Clear() => vertices.Clear();

    internal void AddMesh(Mesh mesh, Vector3 position, Quaternion rotation, float size, Color tint)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        foreach (var vertex in mesh.Vertices)
        {
            // Size is uniform, so normals need only the turn.
            vertices.Add(new(
                position + Vector3.TransformNormal(vertex.Position, turn) * size,
                Vector3.TransformNormal(vertex.Normal, turn), vertex.Color * tint, vertex.Glow));
        }
    }

    internal void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    /// <summary>An unlit band from one edge to another; each edge runs from its left end to its right.</summary>
    internal void AddBand(in Edge from, in Edge to)
    {
        // Two triangles share the diagonal from.Left to to.Right and wind the same way.
        ReadOnlySpan<Vertex> corners = [from.Left, to.Left, to.Right, from.Left, to.Right, from.Right];
        vertices.AddRange(corners);
    }

    internal readonly record struct Edge(Vertex Left, Vertex Right)
    {
        /// <summary>
        /// Glow 1 shows the plain colour, so the upward normal only fills its place.
        /// </summary>
        public Edge(Vector3 left, Color leftColor, Vector3 right, Color rightColor)
            : this(new(left, Vector3.UnitY, leftColor, 1), new(right, Vector3.UnitY, rightColor, 1)) { }
    }
}
