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
        using var taken = DataFolderLock.Take(options.DataFolder);
        if (taken.IsHeldElsewhere)
        {
            Console.Error.WriteLine($"{GameWindow.Title} already runs with the data folder {options.DataFolder}.");
            return AlreadyRunning;
        }

        using var signals = new QuitSignals();
        var folder = taken.Folder;
        using var log = new LogOutput(folder);
        using var deadline = new QuitDeadline(signals.Token, QuitGrace, TimeProvider.System, () => EndAtOnce(log));
        if (taken.WhyNone is { } why)
            Log.Warning($"{options.DataFolder} cannot be locked ({why}), so another copy could run with it too.");
        try
        {
            ProbeDataFolder(folder);
            StartupProfile.Begin(folder);
            using var game = GameWindow.Open(options, folder, signals.Token);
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

    internal static void ProbeDataFolder(HeldFolder folder)
    {
        const string Probe = "write-test.tmp";
        if (!folder.IsThere)
        {
            Log.Error($"Nothing can be saved, because {folder.Path} cannot be created: {folder.WhyNotHeld}");
            return;
        }
        try
        {
            // A byte rather than an empty file, so that a full disk shows too.
            using var file = folder.Create(Probe);
            file.WriteByte(0);
            PlainFile.Finish(file, folder.PathOf(Probe));
        }
        catch (IOException exception) when (folder.KindOf(Probe) == FileKind.Folder)
        {
            Log.Warning($"Whether {folder.Path} can be written is not known: {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Nothing can be saved, because {folder.Path} cannot be written: {exception.Message}");
        }
        finally
        {
            RemoveProbe(folder, Probe);
        }
    }

    private static void RemoveProbe(HeldFolder folder, string probe)
    {
        try
        {
            folder.Remove(probe);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Whatever could not be removed is replaced at the next start.
        }
    }
}
