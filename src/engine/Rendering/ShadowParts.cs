namespace Dustroad.Engine.Rendering;

/// <summary>
/// A mesh split for its shadow. A closed convex piece throws the shadow of the outline around its corners, which takes
/// far fewer triangles than the piece itself; the other pieces throw theirs with all their triangles.
/// </summary>
public sealed class ShadowParts
{
    private ShadowParts(IReadOnlyList<Vector3[]> convex, Mesh? rest) => (Convex, Rest) = (convex, rest);

    /// <summary>The corners of each convex piece.</summary>
    public IReadOnlyList<Vector3[]> Convex { get; }

    /// <summary>The triangles of the pieces that are open or not convex.</summary>
    public Mesh? Rest { get; }

    public static ShadowParts Of(Mesh mesh)
    {
        var (convex, rest) = (new List<Vector3[]>(), new List<Vertex>());
        new MeshPieces(mesh.Vertices).SplitInto(convex, rest);
        return new(convex, rest.Count == mesh.Vertices.Length ? mesh : rest.Count > 0 ? new([.. rest]) : null);
    }
}
