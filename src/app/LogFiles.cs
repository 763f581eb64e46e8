using System.Text;
using System.Text.RegularExpressions;
using Dustroad.Engine.Platform;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting;

namespace Dustroad.App;

/// <summary>
/// Writes the log to <c>dustroad.log</c> and, each time a file reaches its size limit, goes on in a new one:
/// <c>dustroad_001.log</c>, <c>dustroad_002.log</c> and so on, keeping only the newest few. A file that it starts is
/// created in place of whatever stands at its name, so a link or a FIFO put there while the game runs is never followed
/// nor waited on. The newest file of an earlier run is appended to, if it is a plain file with no other name.
/// </summary>
internal sealed class LogFiles(HeldFolder folder, ITextFormatter format, long sizeLimit, int kept)
    : ILogEventSink, IDisposable
{
    private const string Stem = "dustroad";

    private static readonly Regex Name = new($"^{Stem}(_(?<number>[0-9]{{3,9}}))?\\.log$");

    private static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock writing = new();
    private StreamWriter? file;
    private int number;

    public void Emit(LogEvent logEvent)
    {
        lock (writing)
        {
            file ??= ContinueNewest();
            if (file.BaseStream.Position >= sizeLimit)
            {
                file.Dispose();
                file = null; // A next file that cannot be made is tried again at the next line.
                file = Start(number + 1);
            }
            format.Format(logEvent, file);
            file.Flush();
        }
    }

    public void Dispose()
    {
        lock (writing)
            file?.Dispose();
    }

    private StreamWriter ContinueNewest()
    {
        // Only a file of the log's own is appended to or kept, so that none of its names leads elsewhere.
        foreach (var name in folder.List(withFolders: true).Where(name => NumberOf(name) is not null))
        {
            if (!folder.IsOwnPlainFile(name))
                folder.Remove(name);
        }
        number = Numbers().DefaultIfEmpty().Max();
        var stream = folder.Append(NameOf(number));
        RemoveOlder();
        return new(stream, Text);
    }

    private StreamWriter Start(int next)
    {
        var stream = folder.Create(NameOf(next));
        number = next;
        RemoveOlder();
        return new(stream, Text);
    }

    private void RemoveOlder()
    {
        foreach (var old in Numbers().Where(each => each < number).OrderDescending().Skip(kept - 1))
        {
            try
            {
                folder.Remove(NameOf(old));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Left for the next file's start to remove; the log goes on.
            }
        }
    }

    private IEnumerable<int> Numbers() => folder.List(withFolders: true).Select(NumberOf).OfType<int>();

    private static int? NumberOf(string name) => Name.Match(name) is { Success: true } match
        ? match.Groups["number"] is { Success: true } digits ? int.Parse(digits.Value) : 0
        : null;

    private static string NameOf(int each) => each == 0 ? Stem + ".log" : $"{Stem}_{each:000}.log";
}
