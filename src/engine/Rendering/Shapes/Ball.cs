/*
 * Spins a half circle, from the bottom pole to the top, through Lathe.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>A faceted sphere around its position.</summary>
public sealed class Ball : Shape
{
    [Setting, Limit(0)] private readonly float radius = 0.5f;
    [Setting, Limit(4, 64)] private readonly int sides = 8;

    private protected override void Draw(Pen pen)
    {
        // Halving drops a remainder: 9 sides give 4 bands, so 5 rings, with radius 0 at both
        // poles.
        var bands = sides / 2;
        var angles = Enumerable.Range(0, bands + 1).Select(band => (float)band / bands);
        Lathe.Spin(
            pen, [.. angles.Select(t => new Lathe.Ring(radius * float.SinPi(t), -radius * float.CosPi(t)))], sides);
    }
}
