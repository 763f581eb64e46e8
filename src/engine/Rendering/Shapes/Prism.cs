/*
 * Extrude builds a solid centred on z = 0 from two inset faces and the walls joining them through
 * the full-size rim. Draw passes it the settings and a triangulation kept between calls. Those
 * triangles are corner indices, so they fit any depth.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>A side outline, pulled out along z to both sides, with bevelled edges.</summary>
public sealed class Prism : Shape
{
    [Setting(Required = true), AtMost(2000)] private readonly Vector2[] outline = [];
    [Setting, Limit(0)] private readonly float depth = 1;
    [Setting, Limit(0)] private readonly float bevel;

    // Cut once, however many copies the shape makes.
    private (int A, int B, int C)[]? faceTriangles;

    /// <param name="triangles">Those of the face, if they are known.</param>
    internal static void Extrude(
        Pen pen, Vector2[] outline, float depth, float bevel, IEnumerable<(int A, int B, int C)>? triangles = null)
    {
        var rim = Polygon.Clockwise(outline);
        var face = Polygon.Inset(rim, bevel);
        // With depth 1 and bevel 0.1 the faces lie at z = ±0.5 and the rim spans ±0.4; a bevel
        // above half the depth leaves the rim at z = 0.
        var (outer, inner) = (depth / 2, MathF.Max(depth / 2 - bevel, 0));
        foreach (var (a, b, c) in triangles ?? Polygon.Triangulate(face))
        {
            pen.Triangle(At(face, a, -outer), At(face, b, -outer), At(face, c, -outer));
            // Reversed corner order makes this face look the opposite way.
            pen.Triangle(At(face, c, outer), At(face, b, outer), At(face, a, outer));
        }
        Wall(face, -outer, rim, -inner);
        Wall(rim, -inner, rim, inner);
        Wall(rim, inner, face, outer);

        void Wall(Vector2[] near, float nearZ, Vector2[] far, float farZ)
        {
            for (var i = 0; i < near.Length; i++)
                pen.Quad(At(near, i, nearZ), At(far, i, farZ), At(far, i + 1, farZ), At(near, i + 1, nearZ));
        }

        // The index wraps, so the last wall piece closes on corner 0.
        static Vector3 At(Vector2[] ring, int index, float z) => new(ring[index % ring.Length], z);
    }

    /// <summary>
    /// Same winding and inset as in Extrude, or the cached indices would name the wrong corners.
    /// </summary>
    private protected override void Draw(Pen pen) => Extrude(pen, outline, depth, bevel, faceTriangles ??=
        [.. Polygon.Triangulate(Polygon.Inset(Polygon.Clockwise(outline), bevel))]);
}
