/*
 * Wraps each message in a LogEntry and passes it to the handlers of one static event,
 * synchronously on the calling thread; without a handler, no entry is even built.
 */
namespace Dustroad.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The process-wide log. The program decides where its entries go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? cause = null) =>
        Written?.Invoke(new(LogLevel.Error, message, cause));

    /// <summary>
    /// The exception's own message becomes the entry's text, and the exception itself goes along.
    /// </summary>
    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Exception, exception.Message, exception));
}
