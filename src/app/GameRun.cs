using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>One run of the game, from the start of the process to its exit code.</summary>
internal static class GameRun
{
    // EX_TEMPFAIL: the folder is busy, not faulty, and a later start may well succeed.
    private const int AlreadyRunning = 75;

    // Far longer than a frame, and short enough that a quit is not taken for a hang.
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(1);

    public static int Run(Options options)
    {
        // Before anything touches the folder, so that a second copy leaves no trace in it.
        using var folder = DataFolderLock.Take(options.DataFolder);
        if (folder.IsHeldElsewhere)
        {
            Console.Error.WriteLine($"{GameWindow.Title} already runs with the data folder {options.DataFolder}.");
            return AlreadyRunning;
        }

        using var signals = new QuitSignals();
        using var log = new LogOutput(options.DataFolder);
        using var deadline = new QuitDeadline(signals.Token, QuitGrace, TimeProvider.System, () => EndAtOnce(log));
        if (folder.WhyNone is { } why)
            Log.Warning($"{options.DataFolder} cannot be locked ({why}), so another copy could run with it too.");
        try
        {
            CreateDataFolder(options.DataFolder);
            StartupProfile.Begin(options.DataFolder);
            using var game = GameWindow.Open(options, signals.Token);
            var exitCode = game?.Host.Run(signals.Token) ?? 0;
            if (!deadline.BeginQuit())
                Thread.Sleep(Timeout.Infinite); // The process ends from the deadline's thread.
            return exitCode;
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
        finally
        {
            StartupProfile.End();
        }
    }

    // What the saves hold stays as the last save left it, since each is written whole before it replaces its file.
    private static void EndAtOnce(LogOutput log)
    {
        Log.Warning($"The game did not begin to quit within {QuitGrace.TotalSeconds:0} s of being asked, " +
            "so it ends at once, without its last saves");
        StartupProfile.End();
        log.Dispose();
        Environment.Exit(0);
    }

    internal static void CreateDataFolder(string folder)
    {
        var (step, probe) = ("created", Path.Combine(folder, "write-test.tmp"));
        try
        {
            Directory.CreateDirectory(folder);
            step = "written";
            // A byte rather than an empty file, so that a full disk shows too.
            using var file = PlainFile.Create(probe, FileOptions.DeleteOnClose);
            file.WriteByte(0);
            file.Flush(flushToDisk: true);
        }
        catch (IOException exception) when (PlainFile.KindOf(probe) == FileKind.Folder)
        {
            Log.Warning($"Whether {folder} can be written is not known: {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Nothing can be saved, because {folder} cannot be {step}: {exception.Message}");
        }
    }
}
