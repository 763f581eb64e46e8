namespace Dustroad.Engine.Rendering.View;

/// <summary>The shadow of a convex piece: the outline around its corners pressed flat on the ground.</summary>
internal sealed class ShadowOutline
{
    private Vector2[] points = [];
    private Vector2[] ring = [];

    /// <summary>Adds a fan of triangles on the ground, clockwise when seen from above.</summary>
    public void Add(TriangleBatch batch, Vector3[] corners, in Matrix4x4 flatten)
    {
        if (points.Length < corners.Length)
            (points, ring) = (new Vector2[corners.Length], new Vector2[2 * corners.Length]);
        var flat = points.AsSpan(0, corners.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            var onGround = Vector3.Transform(corners[i], flatten);
            flat[i] = new(onGround.X, onGround.Z);
        }

        var count = Surround(flat);
        for (var i = 2; i < count; i++)
            batch.AddTriangle(OnGround(ring[0]), OnGround(ring[i - 1]), OnGround(ring[i]));
    }

    private static Vertex OnGround(Vector2 point) => new(new(point.X, 0, point.Y), Vector3.UnitY, Color.White, 0);

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // The lower and then the upper half of the hull, which leaves the ring counterclockwise in x and z.
    private int Surround(Span<Vector2> flat)
    {
        flat.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var count = 0;
        for (var i = 0; i < flat.Length; i++)
            Push(flat[i], 2);
        for (int i = flat.Length - 2, lower = count + 1; i >= 0; i--)
            Push(flat[i], lower);
        return count - 1;

        void Push(Vector2 point, int least)
        {
            while (count >= least && Turn(ring[count - 2], ring[count - 1], point) <= 0)
                count--;
            ring[count++] = point;
        }
    }
}
