/*
 * Turns uniform draws into floats of a range and into points spread evenly over the unit sphere's
 * surface or volume.
 */
namespace Dustroad.Engine;

public static class RandomExtensions
{
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    public static Vector3 OnUnitSphere(this Random random)
    {
        // Slices of equal height have equal area on a sphere, so an even height does not crowd the
        // poles.
        var height = random.Between(-1, 1);
        var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
        var ring = MathF.Sqrt(1 - height * height);
        return new(ring * cos, height, ring * sin);
    }

    /// <summary>
    /// Volume grows with the cube of the radius; without the root, points would crowd the centre.
    /// </summary>
    public static Vector3 InUnitSphere(this Random random) => random.OnUnitSphere() * MathF.Cbrt(random.NextSingle());
}
