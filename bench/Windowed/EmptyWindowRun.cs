/*
 * Clears and shows an empty window for a fixed number of frames, which gives the frame time, start
 * and memory that the game's are judged against.
 */
using System.Diagnostics;
using Dustroad.Desktop.Drawing;
using Dustroad.Desktop.Windowing;

namespace Dustroad.Bench.Windowed;

/// <summary>The yardstick: the game's own window and multisampling, cleared and shown with nothing in it.</summary>
internal static class EmptyWindowRun
{
    private const int Frames = 600;

    public static Readings Measure()
    {
        using var window = new Window("Empty");
        using var target = new RenderTarget(window.Gl, RenderTarget.WorldSamples);
        window.IgnoreVerticalSync();
        // Drawn before the clock starts, so that it ends the start-up time and stays out of the
        // average.
        DrawFrame();
        var (start, began) = (Readings.SinceProcessStart(), Stopwatch.GetTimestamp());
        for (var i = 0; i < Frames; i++)
            DrawFrame();
        return new(start, Readings.Since(began) / Frames, Readings.ResidentMegabytes());

        void DrawFrame()
        {
            target.Begin(window.PixelSize, Color.Black);
            target.CopyToWindow();
            window.Present();
            // Makes each frame include the work of the graphics driver, as the game's frames do.
            window.Gl.Finish();
        }
    }
}
