using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;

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
    }

    // What the saves hold stays as the last save left it, since each is written whole before it replaces its file.
    private static void EndAtOnce(LogOutput log)
    {
        Log.Warning($"The game did not begin to quit within {QuitGrace.TotalSeconds:0} s of being asked, " +
            "so it ends at once, without its last saves");
        log.Dispose();
        Environment.Exit(0);
    }

    private static void CreateDataFolder(string folder)
    {
        var step = "created";
        try
        {
            Directory.CreateDirectory(folder);
            step = "written";
            // A byte rather than an empty file, so that a full disk shows too.
            var options = new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                BufferSize = 0,
                Options = FileOptions.DeleteOnClose,
            };
            using var probe = File.Open(Path.Combine(folder, "write-test.tmp"), options);
            probe.WriteByte(0);
            probe.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Nothing can be saved, because {folder} cannot be {step}: {exception.Message}");
        }
    }
}
