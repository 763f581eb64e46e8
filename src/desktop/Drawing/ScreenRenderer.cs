using Dustroad.Desktop.Painting;
using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Screens;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Dustroad.Desktop.Drawing;

/// <summary>Paints the screen layers over the world, on the window's own OpenGL context.</summary>
internal sealed class ScreenRenderer : IDisposable
{
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private readonly SkiaPainter painter;
    private SKSurface? surface;
    private Vector2 surfaceSize;

    public ScreenRenderer(InterFont font, Func<TemplateSprite, SKImage> pictureOf)
    {
        // Some drivers answer to any name, and Skia would then call into a library that is not there.
        functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : Window.FindFunction(name));
        // Figures filled through the stencil cost a software driver far more than Skia's other ways of drawing them.
        context = GRContext.CreateGl(functions, new GRContextOptions { AvoidStencilBuffers = true }) ??
            throw new WindowException("The graphics driver cannot draw text.");
        painter = new(font, pictureOf);
    }

    public void Draw(ScreenStack screens, Vector2 size)
    {
        context.ResetContext();
        if (size != surfaceSize)
            Resize(size);
        screens.Paint(painter);
        context.Flush();
    }

    public void Dispose()
    {
        painter.Dispose();
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
    }

    private void Resize(Vector2 size)
    {
        surface?.Dispose();
        using var target = new GRBackendRenderTarget(
            (int)size.X, (int)size.Y, sampleCount: 0, stencilBits: 8,
            new GRGlFramebufferInfo(0, (uint)InternalFormat.Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        (painter.Canvas, surfaceSize) = (surface.Canvas, size);
    }
}
