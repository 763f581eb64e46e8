using System.Diagnostics;
using Dustroad.Desktop.Windowing;
using Silk.NET.OpenGL;

namespace Dustroad.Bench.Windowed;

/// <summary>The yardstick: the game's own window, cleared and shown with nothing in it.</summary>
internal static class EmptyWindowRun
{
    private const int Frames = 600;

    public static Readings Measure()
    {
        using var window = new Window("Empty");
        window.IgnoreVerticalSync();
        DrawFrame();
        var (start, began) = (Readings.SinceProcessStart(), Stopwatch.GetTimestamp());
        for (var i = 0; i < Frames; i++)
            DrawFrame();
        return new(start, Readings.Since(began) / Frames, Readings.ResidentMegabytes());

        void DrawFrame()
        {
            window.Gl.Clear(
                ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            window.Present();
            window.Gl.Finish();
        }
    }
}
