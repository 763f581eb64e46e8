namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>Geometry of outlines that do not cross themselves.</summary>
internal static class Polygon
{
    public static Vector2[] Clockwise(Vector2[] outline)
    {
        var area = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum();
        return area > 0 ? [.. Enumerable.Reverse(outline)] : outline;
    }

    /// <summary>Moves every edge of a clockwise outline inward.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance) => [.. outline.Select((point, i) =>
    {
        var before = Inward(outline[(i + outline.Length - 1) % outline.Length], point);
        var after = Inward(point, outline[(i + 1) % outline.Length]);

        // The floor keeps a sharp corner from shooting across the shape.
        return point + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.3f);
    })];

    /// <summary>Cuts ears off a clockwise outline, and gives the indexes of each.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        var (at, hasEars) = (0, true);
        while (left.Count >= 3)
        {
            // The next ear is most often beside the last one. An outline without any crosses itself, and the rest of
            // it is cut as it comes, since looking again for an ear would cost the square of its points each time.
            var tip = hasEars ? FindEar(at) : -1;
            hasEars = tip >= 0;
            tip = hasEars ? tip : at % left.Count;
            yield return Around(tip);
            left.RemoveAt(tip);
            at = Math.Max(tip - 1, 0);
        }

        int FindEar(int from)
        {
            for (var step = 0; step < left.Count; step++)
            {
                if (IsEar(Around((from + step) % left.Count)))
                    return (from + step) % left.Count;
            }
            return -1;
        }

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) ear)
        {
            var (a, b, c) = (outline[ear.A], outline[ear.B], outline[ear.C]);
            if (Cross(b - a, c - b) >= 0)
                return false;
            foreach (var i in left)
            {
                var p = outline[i];
                if (i != ear.A && i != ear.B && i != ear.C &&
                    Cross(b - a, p - a) <= 0 && Cross(c - b, p - b) <= 0 && Cross(a - c, p - c) <= 0)
                {
                    return false;
                }
            }
            return true;
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Inward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new(to.Y - from.Y, from.X - to.X));
}
