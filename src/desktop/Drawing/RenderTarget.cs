/*
 * Owns a framebuffer with one renderbuffer for color and one for depth and stencil. Begin binds
 * and clears it, and gives the renderbuffers new storage only when the size in whole pixels
 * changes. CopyToWindow then copies the color to framebuffer 0, and relies on Begin's binding
 * still being in force.
 */
using Silk.NET.OpenGL;

namespace Dustroad.Desktop.Drawing;

/// <summary>
/// An off-screen picture with depth and stencil. Only the world needs multisampling: the 2D painter smooths its own
/// edges, and costs far less on the window's plain surface.
/// </summary>
public sealed class RenderTarget(GL gl, int samples) : IDisposable
{
    public const int WorldSamples = 4;

    private readonly uint framebuffer = gl.GenFramebuffer();
    private readonly uint colors = gl.GenRenderbuffer();
    private readonly uint depths = gl.GenRenderbuffer();
    private (int Width, int Height) size;

    /// <summary>Makes this the target of all drawing, at a size in pixels, and clears it.</summary>
    public void Begin(Vector2 pixels, Color background)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // The size starts at (0, 0), so the first Begin with a real size allocates. Fractions are
        // cut off: 800.7 and 800.2 both give 800 and keep the storage.
        if (size != ((int)pixels.X, (int)pixels.Y))
        {
            size = ((int)pixels.X, (int)pixels.Y);
            Attach(colors, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Attach(depths, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        }
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        // A clear obeys the scissor and the write masks, so whatever earlier drawing left in them
        // is undone first. Otherwise parts of the old picture, depth or stencil could survive.
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void CopyToWindow()
    {
        var (width, height) = size;
        // Only the draw side moves to the window; the read side stays on this framebuffer. The
        // blit also resolves the samples, for which OpenGL wants both rectangles to be the same
        // size.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffers([colors, depths]);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment place)
    {
        // Asks for no more samples than the driver allows, as a higher count is an OpenGL error.
        // With samples at 0 the storage is plain.
        var granted = Math.Min(samples, gl.GetInteger((GetPName)GLEnum.MaxSamples));
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)granted, format, (uint)size.Width, (uint)size.Height);
        // Acts on whichever framebuffer is bound, so Begin binds this one before it attaches
        // anything.
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
