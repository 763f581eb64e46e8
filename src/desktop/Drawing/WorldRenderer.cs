using Dustroad.Engine.Rendering;
using Dustroad.Engine.Rendering.View;
using Silk.NET.OpenGL;

namespace Dustroad.Desktop.Drawing;

/// <summary>
/// Draws the 3D scene: solid things, the sky, the shadows on the ground, and then all that is blended.
/// </summary>
internal sealed class WorldRenderer(GL gl, MeshDrawer drawer, Runtime runtime)
{
    private static readonly Material SkyMaterial = new() { Glow = 1, Fog = 0 };

    private readonly SceneView view = new(runtime);

    /// <summary>False when no camera looks at the world.</summary>
    public bool Draw()
    {
        drawer.Begin(0, runtime.Display.Size, runtime.Lighting.FogColor with { A = 1 });
        if (!view.Capture())
            return false;

        drawer.Shader.Use(
            runtime.Lighting, view.Sun?.Color ?? Color.Black, view.Sun?.Transform.Forward ?? Vector3.Zero);
        drawer.ViewProjection = view.ViewProjection;
        Draw(view.Solid);
        DrawEffects(blended: false);
        DrawSky();

        // A software driver paints nothing until it is flushed; then it paints while the rest is being prepared.
        gl.Flush();
        drawer.SetBlended(true);
        DrawShadows();
        Draw(view.Blended);
        DrawEffects(blended: true);
        gl.Flush();
        return true;
    }

    private void Draw(List<PlacedMesh> meshes)
    {
        foreach (var placed in meshes)
        {
            drawer.Shader.SetMaterial(placed.Material);
            drawer.Draw(placed.Mesh, placed.ToWorld, placed.IsMirrored);
        }
    }

    private void DrawEffects(bool blended)
    {
        foreach (var (material, batch) in view.Effects)
        {
            if (batch.Triangles.IsEmpty || material.Blending != Blending.Opaque != blended)
                continue;
            drawer.Shader.SetMaterial(material);
            drawer.Draw(batch.Triangles);
        }
    }

    // After the solid things, so that only the pixels they left open are painted.
    private void DrawSky()
    {
        drawer.ViewProjection = Matrix4x4.Identity;
        drawer.Shader.SetMaterial(SkyMaterial);
        drawer.Draw(view.Backdrop.Triangles);
        drawer.ViewProjection = view.ViewProjection;
    }

    // The stencil lets each pixel be darkened once, however many shadows cross it.
    private void DrawShadows()
    {
        if (view.Sun is not { } sun)
            return;
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        drawer.Shader.SetShadow(sun.Shadow);
        foreach (var shadow in view.Shadows)
            drawer.Draw(shadow.Mesh, shadow.ToWorld, shadow.IsMirrored);
        gl.Disable(EnableCap.StencilTest);
    }
}
