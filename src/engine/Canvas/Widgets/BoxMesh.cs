/*
 * Builds the triangles of a rounded rectangle that is shaded from top to bottom. Build gets the
 * grid lines of both axes from GridLines and adds two triangles for each cell between them.
 */
using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Canvas;

/// <summary>Cuts a rounded rectangle into a grid of triangles.</summary>
internal static class BoxMesh
{
    private const int CornerCells = 4;

    public static void Build(VertexStream mesh, Rect rect, float radius, int cells, Color top, Color bottom)
    {
        mesh.Clear();
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        // Corners wider than half the shorter side would overlap.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        var (xs, ys) = (GridLines(rect.Width, radius, cells), GridLines(rect.Height, radius, cells));
        for (var row = 1; row < ys.Length; row++)
        {
            for (var column = 1; column < xs.Length; column++)
            {
                var (from, to) = (At(column - 1, row - 1), At(column, row));
                mesh.Add(from, At(column - 1, row), to, to, At(column, row - 1), from);
            }
        }

        // Grid points outside a corner's arc are drawn in onto it.
        Vertex At(int column, int row)
        {
            var point = new Vector2(xs[column], ys[row]);
            // The nearest point of the rectangle inset by the radius. Points on straight edges lie
            // exactly the radius away and stay put.
            var centre = Vector2.Clamp(point, new(radius), rect.Size - new Vector2(radius));
            if (Vector2.Distance(point, centre) > radius)
                point = centre + Vector2.Normalize(point - centre) * radius;
            // Here y points up, so 0 takes the bottom colour.
            return new(rect.Min + point, new(Color.Lerp(bottom, top, point.Y / rect.Height)));
        }
    }

    /// <summary>
    /// Union drops lines that coincide. Length 10, radius 2 and one cell give 0, 0.5, 1, 1.5, 2, 8,
    /// 8.5, 9, 9.5, 10.
    /// </summary>
    private static float[] GridLines(float length, float radius, int cells)
    {
        var corner = Steps(radius, CornerCells);
        return [.. Steps(length, cells).Union(corner).Union(corner.Select(line => length - line)).Order()];
    }

    private static float[] Steps(float length, int count) =>
        [.. Enumerable.Range(0, count + 1).Select(step => length * step / count)];
}
