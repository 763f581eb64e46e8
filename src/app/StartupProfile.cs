using System.Runtime;
using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>
/// Records which methods a start compiles, so that every later start compiles them ahead on idle cores. Without it the
/// compiler takes half of the time to the first battle frame.
/// </summary>
internal static class StartupProfile
{
    private const string FileName = "startup.profile";

    private static string? recording;

    public static void Begin(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "cache");
        try
        {
            PlainFile.CreateFolder(folder);
            // The runtime reads the profile at once and writes it when the recording ends, through a link or into a
            // FIFO alike.
            PlainFile.KeepOnlyPlain(Path.Combine(folder, FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        recording = Path.Combine(folder, FileName);
    }

    /// <summary>
    /// Writes the profile now, once whatever was put at its name while the game ran is removed, rather than leaving the
    /// runtime to write it at the process's exit. Only the first call, from whichever thread, writes.
    /// </summary>
    public static void End()
    {
        if (Interlocked.Exchange(ref recording, null) is not { } path)
            return;
        try
        {
            PlainFile.KeepOnlyPlain(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        // A profile without a name ends the recording and writes what it holds.
        ProfileOptimization.StartProfile(null);
    }
}
