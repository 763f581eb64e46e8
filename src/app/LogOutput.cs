/*
 * Takes each engine log entry through the repeat filter and writes what comes out to two loggers,
 * one for the console and one for the files. The constructor subscribes to the engine's log and
 * disposal unsubscribes, so entries flow only between the two. A failure of the files is reported
 * on the console, which must therefore be made first and closed last.
 */
using Dustroad.Engine.Platform;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Dustroad.App;

/// <summary>
/// Sends the engine's log to the console and to two files of at most a megabyte each. The console keeps every line
/// when the files cannot be written. A fault that repeats from one place is told once, and then counted.
/// </summary>
internal sealed class LogOutput : IDisposable
{
    private const string Line = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}";

    private readonly Logger console;
    private readonly Logger file;
    private readonly RepeatedFaults faults;

    private HeldFolder? folder;

    public LogOutput(HeldFolder dataFolder, TimeProvider? clock = null)
    {
        faults = new(clock ?? TimeProvider.System);
        console = new LoggerConfiguration().WriteTo.Console(outputTemplate: Line).CreateLogger();
        file = OpenFile(dataFolder);
        Engine.Log.Written += Write;
        folder?.TellKeptAside();
    }

    /// <summary>
    /// New entries stop first, then the counts still owed are written while both loggers are open.
    /// The file logger goes before the folder that its files are in.
    /// </summary>
    public void Dispose()
    {
        Engine.Log.Written -= Write;
        faults.Untold().ForEach(WriteOut);
        file.Dispose();
        folder?.Dispose();
        console.Dispose();
    }

    private Logger OpenFile(HeldFolder dataFolder)
    {
        var configuration = new LoggerConfiguration();
        try
        {
            folder = dataFolder.OpenFolder("logs");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FileFailed(exception);
            // A logger without a sink drops what it gets, so WriteOut needs no case for missing
            // files.
            return configuration.CreateLogger();
        }
        // The limit is 1,048,576 bytes, checked before a line is written, so the last line may
        // carry a file past it.
        var files = new LogFiles(folder, new MessageTemplateTextFormatter(Line), sizeLimit: 1 << 20, kept: 2);
        return configuration.WriteTo.Sink(new QuietSink(files, FileFailed)).CreateLogger();
    }

    private static LogEventLevel LevelOf(LogLevel level) => level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Fatal,
    };

    private void FileFailed(Exception exception) =>
        console.Warning("The log file cannot be written, so the log goes only here: {Reason:l}", exception.Message);

    private void Write(LogEntry entry) => faults.Pass(entry).ForEach(WriteOut);

    private void WriteOut(LogEntry entry)
    {
        var level = LevelOf(entry.Level);
        // The message goes in as a value, so braces in it are not read as a template, and "l"
        // leaves out the quotes.
        console.Write(level, entry.Exception, "{Text:l}", entry.Message);
        file.Write(level, entry.Exception, "{Text:l}", entry.Message);
    }
}
