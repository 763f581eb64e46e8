namespace Dustroad.Engine.Rendering;

/// <summary>
/// A mesh split for its shadow. A closed convex piece throws the shadow of the outline around its corners, which takes
/// far fewer triangles than the piece itself; the other pieces throw theirs with all their triangles.
/// </summary>
public sealed class ShadowParts
{
    // How far a corner may stand out of a face, for its size, with the piece still taken for convex.
    private const float Leeway = 0.02f;

    private readonly Vector3[] positions;
    private readonly int[] corners;
    private readonly int[] parents;

    private ShadowParts(Mesh mesh)
    {
        var ids = new Dictionary<Vector3, int>();
        corners = new int[mesh.Vertices.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var position = mesh.Vertices[i].Position;
            if (!ids.TryGetValue(position, out corners[i]))
                ids[position] = corners[i] = ids.Count;
        }
        positions = [.. ids.Keys];
        parents = [.. Enumerable.Range(0, positions.Length)];
    }

    /// <summary>The corners of each convex piece.</summary>
    public IReadOnlyList<Vector3[]> Convex { get; private set; } = [];

    /// <summary>The triangles of the pieces that are open or not convex.</summary>
    public Mesh? Rest { get; private set; }

    public static ShadowParts Of(Mesh mesh)
    {
        var parts = new ShadowParts(mesh);
        parts.Split(mesh.Vertices);
        return parts;
    }

    // Triangles that share a corner belong to one piece.
    private void Split(Vertex[] vertices)
    {
        for (var i = 0; i < corners.Length; i += 3)
        {
            parents[Root(corners[i + 1])] = Root(corners[i]);
            parents[Root(corners[i + 2])] = Root(corners[i]);
        }
        var triangles = new int[corners.Length / 3];
        var pieceOf = new int[triangles.Length];
        for (var t = 0; t < triangles.Length; t++)
            (triangles[t], pieceOf[t]) = (t, Root(corners[3 * t]));
        Array.Sort(pieceOf, triangles);

        var (convex, rest) = (new List<Vector3[]>(), new List<Vertex>());
        for (int start = 0, end; start < triangles.Length; start = end)
        {
            end = start + 1;
            while (end < triangles.Length && pieceOf[end] == pieceOf[start])
                end++;
            var piece = triangles.AsSpan(start, end - start);
            var pieceCorners = CornersOf(piece);
            if (IsClosed(piece) && IsConvex(piece, pieceCorners))
                convex.Add(pieceCorners);
            else
            {
                foreach (var t in piece)
                    rest.AddRange(vertices.AsSpan(3 * t, 3));
            }
        }
        (Convex, Rest) = (convex, rest.Count > 0 ? new([.. rest]) : null);
    }

    private int Root(int id)
    {
        while (parents[id] != id)
            id = parents[id] = parents[parents[id]];
        return id;
    }

    private Vector3[] CornersOf(ReadOnlySpan<int> piece)
    {
        var ids = new HashSet<int>();
        foreach (var t in piece)
        {
            for (var i = 3 * t; i < 3 * t + 3; i++)
                ids.Add(corners[i]);
        }
        return [.. ids.Select(id => positions[id])];
    }

    // Every edge of a closed surface borders two triangles.
    private bool IsClosed(ReadOnlySpan<int> piece)
    {
        var edges = new Dictionary<(int, int), int>();
        foreach (var t in piece)
        {
            for (var i = 0; i < 3; i++)
            {
                var (from, to) = (corners[3 * t + i], corners[3 * t + (i + 1) % 3]);
                var edge = (Math.Min(from, to), Math.Max(from, to));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        return edges.Values.All(count => count == 2);
    }

    // A convex surface has all its corners on one side of each of its faces.
    private bool IsConvex(ReadOnlySpan<int> piece, Vector3[] pieceCorners)
    {
        var (min, max) = (pieceCorners[0], pieceCorners[0]);
        foreach (var corner in pieceCorners)
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        var leeway = Leeway * Vector3.Distance(min, max);
        foreach (var t in piece)
        {
            var (a, b, c) = (positions[corners[3 * t]], positions[corners[3 * t + 1]], positions[corners[3 * t + 2]]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var (below, above) = (0f, 0f);
            foreach (var corner in pieceCorners)
            {
                var height = Vector3.Dot(corner - a, normal);
                (below, above) = (MathF.Min(below, height), MathF.Max(above, height));
            }
            if (below < -leeway && above > leeway)
                return false;
        }
        return true;
    }
}
