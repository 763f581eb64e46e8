namespace Dustroad.Engine.Rendering;

/// <summary>The pieces of a mesh, each of triangles that share corners, and which are closed and convex.</summary>
internal sealed class MeshPieces
{
    // How far a corner may stand out of a face, for its size, with the piece still taken for convex.
    private const float Leeway = 0.02f;

    // Telling whether a piece is convex costs its corners times its faces. A piece with more corners than the roundest
    // shape has throws its shadow with all its triangles.
    private const int MostConvexCorners = 1024;

    private readonly Vertex[] vertices;
    private readonly Vector3[] positions;
    private readonly int[] corners;
    private readonly int[] parents;
    private readonly HashSet<int> pieceCorners = [];
    private readonly Dictionary<(int, int), int> edges = [];

    public MeshPieces(Vertex[] vertices)
    {
        var ids = new Dictionary<Vector3, int>();
        (this.vertices, corners) = (vertices, new int[vertices.Length]);
        for (var i = 0; i < corners.Length; i++)
        {
            if (!ids.TryGetValue(vertices[i].Position, out corners[i]))
                ids[vertices[i].Position] = corners[i] = ids.Count;
        }
        positions = [.. ids.Keys];
        parents = [.. Enumerable.Range(0, positions.Length)];
    }

    /// <summary>Adds the corners of each closed convex piece to one list, and the other triangles to another.</summary>
    public void SplitInto(List<Vector3[]> convex, List<Vertex> rest)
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

        for (int start = 0, end; start < triangles.Length; start = end)
        {
            end = start + 1;
            while (end < triangles.Length && pieceOf[end] == pieceOf[start])
                end++;
            var piece = triangles.AsSpan(start, end - start);
            var outline = CornersOf(piece);
            if (outline.Length <= MostConvexCorners && IsClosed(piece) && IsConvex(piece, outline))
                convex.Add(outline);
            else
            {
                foreach (var t in piece)
                    rest.AddRange(vertices.AsSpan(3 * t, 3));
            }
        }
    }

    private int Root(int id)
    {
        while (parents[id] != id)
            id = parents[id] = parents[parents[id]];
        return id;
    }

    private Vector3[] CornersOf(ReadOnlySpan<int> piece)
    {
        pieceCorners.Clear();
        foreach (var t in piece)
        {
            for (var i = 3 * t; i < 3 * t + 3; i++)
                pieceCorners.Add(corners[i]);
        }
        return [.. pieceCorners.Select(id => positions[id])];
    }

    // Every edge of a closed surface borders two triangles.
    private bool IsClosed(ReadOnlySpan<int> piece)
    {
        edges.Clear();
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
    private bool IsConvex(ReadOnlySpan<int> piece, Vector3[] outline)
    {
        var (min, max) = (outline[0], outline[0]);
        foreach (var corner in outline)
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        var leeway = Leeway * Vector3.Distance(min, max);
        foreach (var t in piece)
        {
            var (a, b, c) = (positions[corners[3 * t]], positions[corners[3 * t + 1]], positions[corners[3 * t + 2]]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var (below, above) = (0f, 0f);
            foreach (var corner in outline)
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
