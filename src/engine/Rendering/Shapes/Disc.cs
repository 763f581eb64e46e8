using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>A round slab around its position that shows its face to the side view.</summary>
public sealed class Disc : Shape
{
    [Setting, Limit(0)] private readonly float radius = 0.5f;
    [Setting, Limit(0)] private readonly float depth = 0.2f;
    [Setting, Limit(0)] private readonly float bevel;
    [Setting, Limit(3, 64)] private readonly int sides = 10;

    private protected override void Draw(Pen pen) =>
        Tube.Rod(pen, new(0, 0, -depth / 2), new(0, 0, depth / 2), radius, radius, bevel, sides);
}
