using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering.View;

/// <summary>Turns the sky into bands across the view, in clip space, from the horizon up.</summary>
internal static class Backdrop
{
    private const int Bands = 24;

    public static void Add(TriangleBatch batch, Sky sky, Camera camera, Color fog)
    {
        var pitch = MathF.Asin(camera.Transform.Forward.Y);
        var halfHeight = 1 / camera.Projection.M22;
        var horizon = Math.Clamp(MathF.Tan(-pitch) / halfHeight, -1, 1);
        for (var band = 0; band < Bands; band++)
            batch.AddBand(Row(band), Row(band + 1));

        // The rows lie closest near the horizon, where the colours change fastest.
        TriangleBatch.Edge Row(int index)
        {
            var y = float.Lerp(horizon, 1, MathF.Pow((float)index / Bands, 2));
            var above = sky.Colors.At(float.RadiansToDegrees(pitch + MathF.Atan(y * halfHeight)));
            var color = Color.Lerp(fog, above, above.A) with { A = 1 };
            return new(new(-1, y, 0), color, new(1, y, 0), color);
        }
    }
}
