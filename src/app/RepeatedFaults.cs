namespace Dustroad.App;

/// <summary>
/// Lets an exception that comes again from where it came before, along the same calls, be told once, and then how
/// often it came again: once a minute while it goes on, and at the end. A fault in every frame would fill the log.
/// </summary>
internal sealed class RepeatedFaults(TimeProvider clock)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Repeats> seen = [];

    /// <summary>What to write for an entry: the entry, unless it repeats a fault, and a count that is due.</summary>
    public List<LogEntry> Pass(LogEntry entry)
    {
        var written = new List<LogEntry>(2);
        if (entry.Exception is not { StackTrace: { } trace } exception)
        {
            written.Add(entry);
            return written;
        }

        var now = clock.GetUtcNow();
        lock (seen)
        {
            var place = $"{exception.GetType()}\n{trace}";
            if (!seen.TryGetValue(place, out var repeats))
            {
                seen[place] = new(entry, now);
                written.Add(entry);
            }
            else
            {
                repeats.Untold++;
                if (now - repeats.Told >= Quiet)
                    written.Add(repeats.Tell(now));
            }
        }
        return written;
    }

    /// <summary>The counts not yet told.</summary>
    public List<LogEntry> Untold()
    {
        var now = clock.GetUtcNow();
        lock (seen)
            return [.. seen.Values.Where(repeats => repeats.Untold > 0).Select(repeats => repeats.Tell(now))];
    }

    private sealed class Repeats(LogEntry first, DateTimeOffset told)
    {
        public int Untold { get; set; }

        public DateTimeOffset Told { get; private set; } = told;

        public LogEntry Tell(DateTimeOffset now)
        {
            var (count, exception) = (Untold, first.Exception!);
            (Untold, Told) = (0, now);
            var at = exception.StackTrace!.Split('\n', 2)[0].Trim();
            return first with
            {
                Message = $"The same {exception.GetType().Name}, '{first.Message}', came {count} more times, {at}",
                Exception = null,
            };
        }
    }
}
