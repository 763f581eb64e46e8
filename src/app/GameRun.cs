using Dustroad.Desktop;
using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;

namespace Dustroad.App;

/// <summary>One run of the game in its window, from the start of the process to its exit code.</summary>
internal static class GameRun
{
    public const string Title = "Dustroad";

    public static int Run(Options options)
    {
        using var signals = new QuitSignals();
        using var log = new LogOutput(options.DataFolder);
        try
        {
            CreateDataFolder(options.DataFolder);
            var reading = Task.Run(() => ReadContent(options.ContentFolder));
            using var window = new Window(Title);
            using var host = new DesktopHost(
                window, new(reading.GetAwaiter().GetResult(), options.DataFolder) { IsOffline = options.IsOffline });
            return host.Run(signals.Token);
        }
        catch (Exception exception) when (exception is WindowException or ContentException)
        {
            Log.Error(exception.Message);
            return 1;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return 1;
        }
    }

    // All of it, so that a fault shows at the start and nothing is read in the middle of a battle.
    private static ContentLibrary ReadContent(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ContentException(new Place(folder), "there is no such folder");
        var content = GameComposition.OpenContent(folder);
        return content.ReadAll() is { Count: > 0 } errors ? throw new ContentException(errors) : content;
    }

    private static void CreateDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Nothing can be saved, because {folder} cannot be created: {exception.Message}");
        }
    }
}
