using Dustroad.Engine.Rendering;
using Dustroad.Engine.Rendering.View;
using Silk.NET.OpenGL;

namespace Dustroad.Desktop.Drawing;

/// <summary>Draws the 3D scene: the sky and the ground, the shadows on it, solid things, and blended ones.</summary>
internal sealed class WorldRenderer(GL gl, MeshDrawer drawer, Runtime runtime) : IDisposable
{
    private static readonly Material SkyMaterial = new() { Glow = 1, Fog = 0 };

    private readonly SceneView view = new(runtime);
    private readonly RenderTarget target = new(gl, RenderTarget.WorldSamples);

    /// <summary>False when no camera looks at the world.</summary>
    public bool Draw()
    {
        target.Begin(runtime.Display.Size, runtime.Lighting.FogColor with { A = 1 });
        var isSeen = view.Capture();
        if (isSeen)
            DrawView();
        target.CopyToWindow();
        return isSeen;
    }

    public void Dispose() => target.Dispose();

    // A software driver paints nothing until it is flushed, and then paints while the next pass is being prepared.
    private void DrawView()
    {
        drawer.Begin(runtime.Lighting, view.Sun?.Color ?? Color.Black, view.Sun?.Transform.Forward ?? Vector3.Zero);

        // These cover most of the picture and hide nothing, so they are spared the depth test.
        gl.Disable(EnableCap.DepthTest);
        DrawSky();
        Draw(view.Ground);
        gl.Flush();
        DrawShadows();
        gl.Flush();
        gl.Enable(EnableCap.DepthTest);

        Draw(view.Solid);
        gl.Flush();
        DrawEffects(blended: false);
        drawer.SetBlended(true);
        Draw(view.Blended);
        DrawEffects(blended: true);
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
            if (batch.Triangles.IsEmpty || material.IsBlended != blended)
                continue;
            drawer.Shader.SetMaterial(material);
            drawer.Draw(batch.Triangles);
        }
    }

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
        drawer.SetBlended(true);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        drawer.Shader.SetShadow(sun.Shadow);
        foreach (var shadow in view.Shadows)
            drawer.Draw(shadow.Mesh, shadow.ToWorld, shadow.IsMirrored);
        if (!view.ShadowOutlines.Triangles.IsEmpty)
            drawer.Draw(view.ShadowOutlines.Triangles);
        gl.Disable(EnableCap.StencilTest);
        drawer.SetBlended(false);
    }
}
