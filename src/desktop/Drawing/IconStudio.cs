/*
 * Renders a template's portrait off-screen and returns it as a Skia image. Draw clears the target,
 * sets the light through the drawer, draws the pieces and then reads the pixels back. The read
 * takes from the bound framebuffer, so no other target may begin in between.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Rendering.View;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Dustroad.Desktop.Drawing;

/// <summary>Draws templates to images, in a neutral light.</summary>
internal sealed unsafe class IconStudio(GL gl, MeshDrawer drawer) : IDisposable
{
    private const int Size = 256;

    /// <summary>
    /// So huge a FogEnd brings the shader's fog to about -0.11, which it clamps to 0: nothing here
    /// is fogged.
    /// </summary>
    private static readonly Lighting Light = new() { Ambient = new(0.72f, 0.72f, 0.78f), FogEnd = float.MaxValue };
    private static readonly Color Lamp = new(0.52f, 0.5f, 0.44f);
    private static readonly Vector3 LampDirection = Vector3.Normalize(new(0.35f, -0.75f, 0.55f));

    /// <summary>
    /// Zero samples, as OpenGL cannot read pixels straight out of a multisampled framebuffer.
    /// </summary>
    private readonly RenderTarget target = new(gl, samples: 0);

    public SKImage Draw(TemplateSprite sprite)
    {
        var portrait = new Portrait(sprite);
        target.Begin(new(Size), Color.Clear);
        drawer.Begin(Light, Lamp, LampDirection);

        // Upside down, because OpenGL reads an image from its bottom row.
        drawer.ViewProjection = portrait.Framing * Matrix4x4.CreateScale(1, -1, 1);
        foreach (var piece in portrait.Pieces)
        {
            drawer.Shader.SetMaterial(piece.Material);
            // The flip reverses the winding of each triangle, so the mirrored flag is inverted
            // too. Otherwise culling would drop the front faces.
            drawer.Draw(piece.Mesh, piece.ToWorld, !piece.IsMirrored);
        }

        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.ReadPixels(0, 0, Size, Size, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose() => target.Dispose();
}
