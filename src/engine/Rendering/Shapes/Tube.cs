/*
 * Rod describes a bevelled, possibly tapering rod as a profile of radius and height, which Lathe
 * spins about an axis that is then laid from one point to the other.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>A closed round rod between two points.</summary>
public sealed class Tube : Shape
{
    [Setting] private readonly Vector3 from;
    [Setting] private readonly Vector3 to = Vector3.UnitY;
    [Setting, Limit(0)] private readonly float radius = 0.1f;
    /// <summary>
    /// Null keeps the start's radius; 0 tapers to a point.
    /// </summary>
    [Setting, Limit(0)] private readonly float? endRadius;
    [Setting, Limit(0)] private readonly float bevel;
    [Setting, Limit(3, 64)] private readonly int sides = 8;

    internal static void Rod(Pen pen, Vector3 from, Vector3 to, float radius, float endRadius, float bevel, int sides)
    {
        var length = Vector3.Distance(from, to);
        // The quarter turn takes the profile's +y axis to +z, before the rod is faced towards its
        // end.
        var along =
            Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateFromQuaternion(Rotations.Facing(to - from));
        along.Translation = from;
        // Radius 0.1, bevel 0.02 and length 1 give radii 0, 0.08, 0.1, 0.1, 0.08, 0 at heights 0,
        // 0, 0.02, 0.98, 1, 1.
        Lathe.Ring[] profile =
        [
            new(0, 0), new(MathF.Max(radius - bevel, 0), 0), new(radius, bevel),
            new(endRadius, length - bevel), new(MathF.Max(endRadius - bevel, 0), length), new(0, length),
        ];
        Lathe.Spin(pen.Placed(along), profile, sides);
    }

    private protected override void Draw(Pen pen) => Rod(pen, from, to, radius, endRadius ?? radius, bevel, sides);
}
