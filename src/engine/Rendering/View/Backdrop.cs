using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering.View;

/// <summary>Turns the sky into bands across the back of the view, in clip space.</summary>
internal static class Backdrop
{
    private const int Bands = 48;
    private const float Depth = 0.999999f;

    public static void Add(TriangleBatch batch, Sky sky, Camera camera, Color horizon)
    {
        var pitch = MathF.Asin(camera.Transform.Forward.Y);
        var halfHeight = 1 / camera.Projection.M22;
        for (var band = 0; band < Bands; band++)
            batch.AddBand(Row(band), Row(band + 1));

        TriangleBatch.Edge Row(int index)
        {
            var y = 2f * index / Bands - 1;
            var above = sky.Colors.At(float.RadiansToDegrees(pitch + MathF.Atan(y * halfHeight)));
            var color = Color.Lerp(horizon, above, above.A) with { A = 1 };
            return new(new(-1, y, Depth), color, new(1, y, Depth), color);
        }
    }
}
