using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>A profile, from the bottom up, spun about the y axis: a dome, a cone, a rock, a mesa.</summary>
public sealed class Lathe : Shape
{
    [Setting(Required = true)] private readonly Ring[] profile = [];
    [Setting, Limit(3, 64)] private readonly int sides = 10;

    /// <summary>How far, as a share of its radius, each side strays from the circle.</summary>
    [Setting, Limit(0, 1)] private readonly float roughness;

    [Setting] private readonly int seed;

    /// <summary>Blends the colours from ring to ring, in place of one colour a band.</summary>
    [Setting] private readonly bool smooth;

    internal static void Spin(
        Pen pen, Ring[] profile, int sides, Func<int, int, float>? stretch = null, bool smooth = false)
    {
        var color = profile.FirstOrDefault().Color ?? Color.White;
        for (var ring = 1; ring < profile.Length; ring++)
        {
            var upper = profile[ring].Color ?? color;
            var lower = smooth ? color : upper;
            for (var side = 0; side < sides; side++)
            {
                pen.Quad(
                    At(ring - 1, side, lower), At(ring, side, upper),
                    At(ring, side + 1, upper), At(ring - 1, side + 1, lower));
            }
            color = upper;
        }

        Corner At(int ring, int side, Color color)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides + 0.5f) / sides);
            var radius = profile[ring].Radius * (stretch?.Invoke(ring, side % sides) ?? 1);
            return new(new(radius * cos, profile[ring].Height, radius * sin), color);
        }
    }

    private protected override void Draw(Pen pen)
    {
        var random = new Random(seed);
        var (ridges, chips) = (Noise(sides), Noise(sides * profile.Length));
        Spin(pen, profile, sides, (ring, side) => 1 + ridges[side] + chips[ring * sides + side] / 4, smooth);

        float[] Noise(int count) => [.. Enumerable.Range(0, count).Select(_ => random.Between(-roughness, roughness))];
    }

    /// <param name="Color">Of the band that ends at this ring, and of those after it.</param>
    public readonly record struct Ring(
        [property: Setting] float Radius, [property: Setting] float Height, [property: Setting] Color? Color = null);
}
