/*
 * Add lays one flat band per pair of neighbouring points, turned towards the eye, with a fading
 * halo along both sides if the line has one. Section works out centre, width and colour at a
 * point, and its edges go to the batch. Fewer than two points add nothing.
 */
namespace Dustroad.Engine.Rendering.View;

/// <summary>Turns a line into triangles that face the eye.</summary>
internal static class Ribbon
{
    public static void Add(TriangleBatch batch, LineRenderer line, Vector3 eye)
    {
        for (var i = 1; i < line.Points.Length; i++)
        {
            var (from, to) = (Section.At(line, i - 1), Section.At(line, i));
            // Square to both the segment and the line of sight. It vanishes when the points
            // coincide or the eye looks straight along them, and such a segment is skipped.
            var right = Vector3.Cross(to.Center - from.Center, from.Center - eye);
            if (!float.IsNormal(right.LengthSquared()))
                continue;

            right = Vector3.Normalize(right);
            batch.AddBand(from.Core(right), to.Core(right));
            if (line.HaloWidth == 0)
                continue;
            batch.AddBand(from.RightHalo(line, right), to.RightHalo(line, right));
            // Negating right mirrors the halo, so the ends are swapped to keep the winding.
            batch.AddBand(to.RightHalo(line, -right), from.RightHalo(line, -right));
        }
    }

    private readonly record struct Section(Vector3 Center, float HalfWidth, Color Color)
    {
        public static Section At(LineRenderer line, int index)
        {
            // By index, not distance: the second of five points is at 0.25, so widths 2 to 1 give
            // 1.75 there.
            var along = (float)index / (line.Points.Length - 1);
            var width = float.Lerp(line.Width.X, line.Width.Y, along);
            return new(line.Transform.PointToWorld(line.Points[index]), width / 2, line.Colors.At(along));
        }

        public TriangleBatch.Edge Core(Vector3 right) =>
            new(Center - right * HalfWidth, Color, Center + right * HalfWidth, Color);

        public TriangleBatch.Edge RightHalo(LineRenderer line, Vector3 right) => new(
            Center + right * HalfWidth, line.Halo,
            Center + right * (HalfWidth + line.HaloWidth), line.Halo with { A = 0 });
    }
}
