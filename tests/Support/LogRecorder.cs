namespace Dustroad.Tests.Support;

/// <summary>Records the log, and fails the test at its end if an error was logged that the test did not take.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<LogEntry> entries = [];

    public LogRecorder() => Log.Written += Record;

    /// <summary>Removes the entries of a level and returns their messages.</summary>
    public string[] Take(LogLevel level) => [.. TakeEntries(level).Select(entry => entry.Message)];

    public LogEntry[] TakeEntries(LogLevel level)
    {
        lock (entries)
        {
            LogEntry[] taken = [.. entries.Where(entry => entry.Level == level)];
            entries.RemoveAll(entry => entry.Level == level);
            return taken;
        }
    }

    public void Dispose()
    {
        Log.Written -= Record;
        var errors = entries.Where(entry => entry.Level >= LogLevel.Error).Take(5)
            .Select(entry => entry.Exception?.ToString() ?? entry.Message).ToArray();
        entries.Clear();
        if (errors.Length > 0)
            Assert.Fail("Unexpected errors:\n" + string.Join('\n', errors));
    }

    private void Record(LogEntry entry)
    {
        lock (entries)
            entries.Add(entry);
    }
}
