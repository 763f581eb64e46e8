using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Dustroad.App;

/// <summary>Sends the engine's log to the console and to two files of at most a megabyte each.</summary>
internal sealed class LogOutput : IDisposable
{
    private const string Line = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}";

    private readonly Logger logger;

    public LogOutput(string dataFolder)
    {
        logger = new LoggerConfiguration()
            .WriteTo.Console(outputTemplate: Line)
            .WriteTo.File(
                Path.Combine(dataFolder, "logs", "dustroad.log"), outputTemplate: Line,
                fileSizeLimitBytes: 1 << 20, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger();
        Engine.Log.Written += Write;
    }

    public void Dispose()
    {
        Engine.Log.Written -= Write;
        logger.Dispose();
    }

    private static LogEventLevel LevelOf(LogLevel level) => level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Fatal,
    };

    private void Write(LogEntry entry) =>
        logger.Write(LevelOf(entry.Level), entry.Exception, "{Text:l}", entry.Message);
}
