using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>Level stripes that run along x, side by side from near to far: ground, roads, markings.</summary>
public sealed class Floor : Shape
{
    [Setting, Limit(0)] private readonly float length = 1;

    /// <summary>Colours by z. They blend from one to the next; two at the same z make an edge.</summary>
    [Setting(Required = true)] private readonly Gradient.Stop[] stripes = [];

    private protected override void Draw(Pen pen)
    {
        foreach (var (near, far) in stripes.Zip(stripes.Skip(1)))
            pen.Quad(At(-length / 2, near), At(-length / 2, far), At(length / 2, far), At(length / 2, near));

        static Corner At(float x, Gradient.Stop stop) => new(new(x, 0, stop.Position), stop.Color);
    }
}
