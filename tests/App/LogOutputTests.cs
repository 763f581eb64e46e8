using Dustroad.App;
using Serilog.Core;
using Serilog.Events;

namespace Dustroad.Tests.App;

public sealed class LogOutputTests : IDisposable
{
    private const string Notice = "The log file cannot be written";

    private readonly TempFolder temp = new();
    private readonly StringWriter console = new();
    private readonly TextWriter standardOutput = Console.Out;

    public LogOutputTests() => Console.SetOut(console);

    public static TheoryData<string> OddFiles => ["a link", "a FIFO", "a folder", "a link in place of the folder"];

    [Fact]
    public void ADataFolderThatIsAFileLeavesEveryLineOnTheConsole()
    {
        var data = temp.PathOf("data");
        File.WriteAllText(data, "");

        using (new LogOutput(data))
        {
            Log.Info("the first line");
            Log.Info("the second line");
        }

        var written = console.ToString();
        Assert.Contains("[INF] the first line", written);
        Assert.Contains("[INF] the second line", written);
        Assert.Single(written.Split('\n'), line => line.Contains(Notice));
    }

    [Fact]
    public void AFileThatStopsTakingLinesIsToldOfOnceAndNeverThrows()
    {
        var failures = new List<Exception>();
        var sink = new QuietSink(new FullDisk(), failures.Add);

        for (var line = 0; line < 3; line++)
            sink.Emit(new(DateTimeOffset.Now, LogEventLevel.Information, null, MessageTemplate.Empty, []));
        sink.Dispose();

        Assert.IsType<IOException>(Assert.Single(failures));
    }

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void WhatStandsAtALogsNameIsReplacedAndNeverFollowed(string odd)
    {
        var (logs, elsewhere) = (temp.PathOf("logs"), temp.PathOf("elsewhere"));
        var outside = temp.PathOf("outside");
        File.WriteAllText(outside, "mine");
        Directory.CreateDirectory(logs);
        Directory.CreateDirectory(elsewhere);
        var fifo = odd == "a FIFO" ? new Fifo(Path.Combine(logs, "dustroad_001.log")) : null;
        switch (odd)
        {
            case "a link":
                File.CreateSymbolicLink(Path.Combine(logs, "dustroad.log"), outside);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(logs, "dustroad.log"));
                break;
            case "a link in place of the folder":
                Directory.Delete(logs);
                Directory.CreateSymbolicLink(logs, elsewhere);
                break;
        }

        using (fifo)
        using (new LogOutput(temp.Path))
            Log.Info("a line");

        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        var file = Assert.Single(Directory.GetFileSystemEntries(logs));
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Contains("[INF] a line", File.ReadAllText(file));
        Assert.DoesNotContain(Notice, console.ToString());
    }

    [Fact]
    public void AWritableFolderGetsTheLogAndNoNotice()
    {
        using (new LogOutput(temp.Path))
            Log.Info("a line");

        Assert.Contains("[INF] a line", File.ReadAllText(temp.PathOf("logs/dustroad.log")));
        Assert.DoesNotContain(Notice, console.ToString());
    }

    public void Dispose()
    {
        Console.SetOut(standardOutput);
        temp.Dispose();
    }

    private sealed class FullDisk : ILogEventSink, IDisposable
    {
        public void Emit(LogEvent logEvent) => throw new IOException("No space left on device");

        public void Dispose() => throw new IOException("No space left on device");
    }
}
