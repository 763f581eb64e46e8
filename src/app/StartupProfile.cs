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

    public static void Begin(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "cache");
        try
        {
            PlainFile.CreateFolder(folder);
            // The runtime reads the profile at once and writes it at exit, through a link or into a FIFO alike.
            PlainFile.KeepOnlyPlain(Path.Combine(folder, FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
