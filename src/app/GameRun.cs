using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;

namespace Dustroad.App;

/// <summary>One run of the game, from the start of the process to its exit code.</summary>
internal static class GameRun
{
    public static int Run(Options options)
    {
        using var signals = new QuitSignals();
        using var log = new LogOutput(options.DataFolder);
        try
        {
            CreateDataFolder(options.DataFolder);
            StartupProfile.Begin(options.DataFolder);
            using var game = new GameWindow(options);
            return game.Host.Run(signals.Token);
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
