/*
 * Redraws the finished triangles of another model's mesh through the pen, which places and tints
 * them anew.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering.Shapes;

/// <summary>Another model as a piece of this one.</summary>
public sealed class Piece : Shape
{
    [Setting(Required = true)] private readonly Model model = null!;

    internal static void Copy(Pen pen, Model model)
    {
        var vertices = model.Mesh.Vertices;
        // A triangle's vertices share one glow, so the first speaks for all; 0.2 under a pen's 0.5
        // becomes 0.5.
        for (var i = 0; i < vertices.Length; i += 3)
            (pen with { Glow = MathF.Max(pen.Glow, vertices[i].Glow) }).Triangle(At(i), At(i + 1), At(i + 2));

        Corner At(int index) => new(vertices[index].Position, vertices[index].Color);
    }

    private protected override void Draw(Pen pen) => Copy(pen, model);
}
