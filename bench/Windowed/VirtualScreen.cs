/*
 * Starts an Xvfb server if a Linux machine has neither an X nor a Wayland display, and kills it
 * when disposed.
 */
using System.Diagnostics;

namespace Dustroad.Bench.Windowed;

/// <summary>Gives child processes a display on a Linux machine that has none.</summary>
internal sealed class VirtualScreen : IDisposable
{
    /// <summary>
    /// With -displayfd 1 the server picks a free display itself and writes its number to standard
    /// output once it is ready.
    /// </summary>
    private readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    /// <summary>
    /// ReadLine waits for that number, and 99 becomes :99. Processes started later inherit the
    /// variable.
    /// </summary>
    private VirtualScreen() => Environment.SetEnvironmentVariable("DISPLAY", ":" + server.StandardOutput.ReadLine());

    public static VirtualScreen? StartIfNeeded() =>
        OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY") ? new() : null;

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
