/*
 * Builds real log outputs over a temporary folder and reads back what reaches the log files and
 * the console. Console.Out is replaced by a string writer for the length of a test, and lines go
 * in through the static Log, so a LogOutput has to be alive while a test logs. Tests mostly
 * dispose the output before they read, since closing may add last lines. Some put links, FIFOs or
 * folders at the names of the logs to see them replaced, and others fill files past a megabyte to
 * see the next one begun.
 */
using System.Diagnostics;
using Dustroad.App;
using Dustroad.Engine.Platform;
using Microsoft.Extensions.Time.Testing;
using Serilog.Core;
using Serilog.Events;

namespace Dustroad.Tests.App;

public sealed class LogOutputTests : IDisposable
{
    private const string Notice = "The log file cannot be written";

    private readonly TempFolder temp = new();
    private readonly StringWriter console = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this still catches the real output,
    /// which Dispose puts back.
    /// </summary>
    private readonly TextWriter standardOutput = Console.Out;

    /// <summary>
    /// The folders handed to log outputs; they stay open until Dispose, after the tests have
    /// disposed the outputs that use them.
    /// </summary>
    private readonly List<HeldFolder> held = [];

    public LogOutputTests() => Console.SetOut(console);

    public static TheoryData<string> OddFiles =>
        ["a link", "a hard link", "a FIFO", "a folder", "a link in place of the folder"];

    [Fact]
    public void ADataFolderThatIsAFileLeavesEveryLineOnTheConsole()
    {
        var data = temp.PathOf("data");
        File.WriteAllText(data, "");

        using (new LogOutput(Held(data)))
        {
            Log.Info("the first line");
            Log.Info("the second line");
        }

        var written = console.ToString();
        Assert.Contains("[INF] the first line", written);
        Assert.Contains("[INF] the second line", written);
        // Two lines were logged but the notice may come once only, so it must not be repeated for
        // a line that fails later.
        Assert.Single(written.Split('\n'), line => line.Contains(Notice));
    }

    [Fact]
    public void AFaultThatRepeatsFromOnePlaceIsToldOnceAndThenCountedOnceAMinuteAndAtTheEnd()
    {
        // A clock moved by hand lets a minute pass at a chosen frame without waiting.
        var clock = new FakeTimeProvider();
        using (new LogOutput(Held(temp.Path), clock))
        {
            // Frame 0 is told in full and frames 1 to 49 are only counted. The clock then jumps a
            // minute, so frame 50 brings the first count, 49 + 1 = 50. Frames 51 to 99 make the
            // other 49, told when the output is disposed.
            for (var frame = 0; frame < 100; frame++)
            {
                Catch(() => throw new InvalidOperationException("in every frame"));
                if (frame == 49)
                    clock.Advance(TimeSpan.FromMinutes(1));
            }
            Catch(() => throw new InvalidOperationException("elsewhere"));
        }

        var lines = console.ToString().Split('\n');
        Assert.Single(lines, line => line.Contains("[FTL] in every frame"));
        Assert.Single(lines, line => line.Contains("[FTL] elsewhere"));
        // Cutting 24 characters takes off what stands before the level, so that the counts can be
        // compared from "[FTL]" on.
        string[] counts = [.. lines.Where(line => line.Contains("more times")).Select(line => line[24..].Trim())];
        Assert.Equal(2, counts.Length);
        const string Fault = "[FTL] The same InvalidOperationException, 'in every frame', came";
        Assert.StartsWith(Fault + " 50 more times, at ", counts[0]);
        Assert.StartsWith(Fault + " 49 more times, at ", counts[1]);

        // The exception is really thrown, since it has no stack trace before that. Both faults are
        // logged from this one place, so only the throw can tell them apart.
        static void Catch(Action fault)
        {
            try
            {
                fault();
            }
            catch (InvalidOperationException exception)
            {
                Log.Exception(exception);
            }
        }
    }

    [Fact]
    public void AFileThatStopsTakingLinesIsToldOfOnceAndNeverThrows()
    {
        var failures = new List<Exception>();
        // The disk fails on three lines and once more on Dispose; of these four exceptions the
        // callback may get one, and none may escape.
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
        // The FIFO takes the numbered name, which a starting log would choose as the newest file;
        // the other cases use the plain name or the folder itself.
        var fifo = odd == "a FIFO" ? new Fifo(Path.Combine(logs, "dustroad_001.log")) : null;
        switch (odd)
        {
            case "a link":
                File.CreateSymbolicLink(Path.Combine(logs, "dustroad.log"), outside);
                break;
            case "a hard link":
                Process.Start("ln", [outside, Path.Combine(logs, "dustroad.log")]).WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(logs, "dustroad.log"));
                break;
            case "a link in place of the folder":
                // The folder is still empty, so a plain delete does, and it has to go before a
                // link can take its name.
                Directory.Delete(logs);
                Directory.CreateSymbolicLink(logs, elsewhere);
                break;
        }

        using (fifo)
        using (new LogOutput(Held(temp.Path)))
            Log.Info("a line");

        // For the hard link this is the check that counts: such a file has no LinkTarget, so only
        // the unchanged text shows that the log did not write into it.
        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        var file = Assert.Single(Directory.GetFileSystemEntries(logs));
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Contains("[INF] a line", File.ReadAllText(file));
        Assert.DoesNotContain(Notice, console.ToString());
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a FIFO")]
    public void WhatIsPutAtTheNextFilesNameWhileTheLogRunsIsReplaced(string odd)
    {
        var (logs, outside) = (temp.PathOf("logs"), temp.PathOf("outside"));
        var next = Path.Combine(logs, "dustroad_001.log");
        File.WriteAllText(outside, "mine");
        Fifo? fifo = null;

        using (var output = new LogOutput(Held(temp.Path)))
        {
            // This line opens dustroad.log first, so that the odd thing appears at the next name
            // only while the log is running.
            Log.Info("the first line");
            if (odd == "a link")
                File.CreateSymbolicLink(next, outside);
            else
                fifo = new Fifo(next);
            // The megabyte overflows the first file, which makes the log move on to the name where
            // the link or FIFO waits.
            using (fifo)
                WriteAMegabyte("the last line");
        }

        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.Null(new FileInfo(next).LinkTarget);
        Assert.EndsWith("[INF] the last line\n", File.ReadAllText(next));
        Assert.DoesNotContain(Notice, console.ToString());
    }

    [Fact]
    public void TheLogGoesOnInTheNewestFileAndKeepsTwoOfAMegabyteAtMost()
    {
        Directory.CreateDirectory(temp.PathOf("logs"));
        File.WriteAllText(temp.PathOf("logs/dustroad.log"), "an older run's\n");
        File.WriteAllText(temp.PathOf("logs/dustroad_001.log"), "the last run's\n");

        using (new LogOutput(Held(temp.Path)))
        {
            Log.Info("this run's first line");
            // Read while the log is still open, so a line must be in the file, and the file
            // readable, as soon as Info returns.
            var continued = File.ReadAllText(temp.PathOf("logs/dustroad_001.log"));
            Assert.StartsWith("the last run's\n", continued);
            Assert.EndsWith("[INF] this run's first line\n", continued);
            // Each round overflows one file: the first fills 001 and begins 002, the second begins
            // 003 and the third 004. Of these the last two remain.
            for (var megabyte = 0; megabyte < 3; megabyte++)
                WriteAMegabyte("the last line");
        }

        string[] names = ["dustroad_003.log", "dustroad_004.log"];
        Assert.Equal(names, Directory.GetFiles(temp.PathOf("logs")).Select(Path.GetFileName).Order());
        // A file is closed by the line that takes it past 1,048,576 bytes, so it may exceed that
        // by about one line of 1,000 characters and its prefix.
        Assert.InRange(new FileInfo(temp.PathOf("logs/dustroad_003.log")).Length, 1 << 20, (1 << 20) + 2_000);
        Assert.EndsWith("[INF] the last line\n", File.ReadAllText(temp.PathOf("logs/dustroad_004.log")));
    }

    [Fact]
    public void AWritableFolderGetsTheLogAndNoNotice()
    {
        using (new LogOutput(Held(temp.Path)))
            Log.Info("a line");

        Assert.Contains("[INF] a line", File.ReadAllText(temp.PathOf("logs/dustroad.log")));
        Assert.DoesNotContain(Notice, console.ToString());
    }

    public void Dispose()
    {
        // The folders are let go before the temporary folder that contains them is deleted.
        held.ForEach(folder => folder.Dispose());
        Console.SetOut(standardOutput);
        temp.Dispose();
    }

    private HeldFolder Held(string path)
    {
        held.Add(HeldFolder.Open(path));
        return held[^1];
    }

    private static void WriteAMegabyte(string lastLine)
    {
        var line = new string('x', 1_000);
        // 1,050 lines of 1,000 characters are 1,050,000 bytes, just over 1 << 20 even without
        // their prefixes, so a call crosses the limit once and the last line lands in the newer
        // file.
        for (var count = 0; count < 1_050; count++)
            Log.Info(line);
        Log.Info(lastLine);
    }

    private sealed class FullDisk : ILogEventSink, IDisposable
    {
        public void Emit(LogEvent logEvent) => throw new IOException("No space left on device");

        public void Dispose() => throw new IOException("No space left on device");
    }
}
