using System.Diagnostics;
using Dustroad.Engine.Platform;
using static SDL.SDL3;

namespace Dustroad.Desktop.Windowing;

/// <summary>Measures frames, and holds them to the display's rate where vertical sync does not.</summary>
internal sealed class FramePacer(Display display)
{
    // A little faster than the display, so that a working vertical sync stays in charge.
    private const double Haste = 0.99;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double lastFrame;
    private double due;

    private double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last.</summary>
    public float AwaitFrame()
    {
        var rate = display.TargetFrameRate > 0 ? display.TargetFrameRate : display.RefreshRate;
        var now = Now;
        due = Math.Max(due + Haste / rate, now);
        SDL_DelayNS((ulong)((due - now) * 1e9));

        var previous = lastFrame;
        lastFrame = Now;
        return (float)(lastFrame - previous);
    }

    /// <summary>The time since the last frame does not count.</summary>
    public void Forgive() => lastFrame = due = Now;
}
