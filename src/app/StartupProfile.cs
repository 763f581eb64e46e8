using System.Runtime;
using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>
/// Records which methods a start compiles, so that every later start compiles them ahead on idle cores. Without it the
/// compiler takes half of the time to the first battle frame.
/// </summary>
/// <remarks>
/// The runtime reads and writes the profile by a path, following a link and waiting on a FIFO alike. So it is given
/// the path of a <see cref="HeldFile"/>, which holds a file of the game's own when it reads, and a new one when it writes.
/// </remarks>
internal static class StartupProfile
{
    private const string FileName = "startup.profile";

    // Held to the end of the process, as the runtime keeps the path that it was first given.
    private static HeldFile? profile;
    private static HeldFile? recording;

    public static void Begin(HeldFolder dataFolder)
    {
        try
        {
            if (profile is null)
            {
                var cache = dataFolder.OpenFolder("cache");
                cache.TellKeptAside();
                profile = HeldFile.Open(cache, FileName);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(Path.GetDirectoryName(profile.Path)!);
        ProfileOptimization.StartProfile(Path.GetFileName(profile.Path));
        recording = profile;
    }

    /// <summary>
    /// Writes the profile now, in place of whatever was put at its name while the game ran, rather than leaving the
    /// runtime to write it at the process's exit. Only the first call, from whichever thread, writes.
    /// </summary>
    public static void End()
    {
        if (Interlocked.Exchange(ref recording, null) is not { } held)
            return;
        try
        {
            held.Renew();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        // A profile without a name ends the recording and writes what it holds.
        ProfileOptimization.StartProfile(null);
    }
}
