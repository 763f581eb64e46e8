using Dustroad.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Dustroad.Desktop.Drawing;

/// <summary>Draws meshes, which it uploads once, and loose triangles, which it uploads each time.</summary>
internal sealed class MeshDrawer(GL gl)
{
    private readonly Dictionary<Mesh, VertexBuffer> uploaded = [];
    private readonly VertexBuffer loose = new(gl);

    public SurfaceShader Shader { get; } = new(gl);

    public Matrix4x4 ViewProjection { get; set; }

    /// <summary>Sets the light, and takes back the state that the 2D painter leaves behind.</summary>
    public void Begin(Lighting lighting, Color sun, Vector3 sunDirection)
    {
        Shader.Use(lighting, sun, sunDirection);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.Multisample);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        SetBlended(false);
    }

    /// <summary>What is blended hides nothing that is drawn after it.</summary>
    public void SetBlended(bool isBlended)
    {
        gl.DepthMask(!isBlended);
        if (isBlended)
            gl.Enable(EnableCap.Blend);
        else
            gl.Disable(EnableCap.Blend);
    }

    public void Draw(Mesh mesh, in Matrix4x4 world, bool isMirrored)
    {
        if (!uploaded.TryGetValue(mesh, out var buffer))
            uploaded[mesh] = buffer = new VertexBuffer(gl).Fill(mesh.Vertices, BufferUsageARB.StaticDraw);
        Draw(buffer, world, isMirrored);
    }

    /// <summary>Draws triangles that are given in world space.</summary>
    public void Draw(ReadOnlySpan<Vertex> triangles) =>
        Draw(loose.Fill(triangles, BufferUsageARB.StreamDraw), Matrix4x4.Identity, isMirrored: false);

    private void Draw(VertexBuffer buffer, in Matrix4x4 world, bool isMirrored)
    {
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Shader.SetPlacement(world, ViewProjection);
        buffer.Draw();
    }
}
