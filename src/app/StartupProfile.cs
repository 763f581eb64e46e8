using System.Runtime;
using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>
/// Records which methods a start compiles, so that every later start compiles them ahead on idle cores. Without it the
/// compiler takes half of the time to the first battle frame.
/// </summary>
/// <remarks>
/// The runtime reads and writes the profile by its path, following a link and waiting on a FIFO alike. So it is given
/// the path through the cache folder's handle, and whatever stands at the profile's name and is not a file of the game's
/// own is removed before it reads, and anything at all before it writes.
/// </remarks>
internal static class StartupProfile
{
    private const string FileName = "startup.profile";

    // The cache folder, held to the end of the process, as the runtime keeps the path through it that it was first given.
    private static HeldFolder? cache;
    private static HeldFolder? recording;

    public static void Begin(HeldFolder dataFolder)
    {
        try
        {
            cache ??= dataFolder.OpenFolder("cache");
            cache.TellKeptAside();
            if (!cache.IsOwnPlainFile(FileName))
                cache.Remove(FileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(cache.Reaching);
        ProfileOptimization.StartProfile(FileName);
        recording = cache;
    }

    /// <summary>
    /// Writes the profile now, once whatever was put at its name while the game ran is removed, rather than leaving the
    /// runtime to write it at the process's exit. Only the first call, from whichever thread, writes.
    /// </summary>
    public static void End()
    {
        if (Interlocked.Exchange(ref recording, null) is not { } folder)
            return;
        try
        {
            folder.Remove(FileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        // A profile without a name ends the recording and writes what it holds.
        ProfileOptimization.StartProfile(null);
    }
}
