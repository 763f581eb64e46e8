using System.Runtime;

namespace Dustroad.App;

/// <summary>
/// Records which methods a start compiles, so that every later start compiles them ahead on idle cores. Without it the
/// compiler takes half of the time to the first battle frame.
/// </summary>
internal static class StartupProfile
{
    public static void Begin(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "cache");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("startup.profile");
    }
}
