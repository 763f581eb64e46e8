/*
 * Gives Prism a rectangle centred on the origin, with the z size and the bevel.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>A box around its position.</summary>
public sealed class Box : Shape
{
    [Setting] private readonly Vector3 size = Vector3.One;
    [Setting, Limit(0)] private readonly float bevel;

    private protected override void Draw(Pen pen)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        // Clockwise for positive sizes; a size.X of 3 spans -1.5 to 1.5.
        Prism.Extrude(pen, [new(-x, -y), new(-x, y), new(x, y), new(x, -y)], size.Z, bevel);
    }
}
