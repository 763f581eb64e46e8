/*
 * Draws ellipsoids by stretching a unit sphere through the canvas matrix.
 */
namespace Game.Foundation;

public static class GizmosPlus
{
    /// <summary>
    /// Keeps a flat radius from causing a division by zero.
    /// </summary>
    private const float SmallestRadius = 1f / 4096;

    /// <summary>Draws a wire ellipsoid, if a debug canvas is connected.</summary>
    public static void DrawSphere(Vector3 center, Vector3 radius)
    {
        if (Runtime.Current.DebugDrawing.Canvas is not { } canvas)
            return;

        var scale = Vector3.Max(radius, new(SmallestRadius));
        var saved = canvas.Matrix;
        canvas.Matrix = Matrix4x4.CreateScale(scale) * saved;
        // The matrix scales the centre too: 6 at radius 2 is passed as 3.
        canvas.Sphere(center / scale, 1);
        canvas.Matrix = saved;
    }
}
