using Dustroad.App;

namespace Dustroad.Tests.App;

public sealed class LogOutputTests : IDisposable
{
    private const string Notice = "The log file cannot be written";

    private readonly TempFolder temp = new();
    private readonly StringWriter console = new();
    private readonly TextWriter standardOutput = Console.Out;

    public LogOutputTests() => Console.SetOut(console);

    public static TheoryData<string> Faults => ["full disk", "data folder is a file", "FIFO"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFileThatCannotBeWrittenLeavesEveryLineOnTheConsole(string fault)
    {
        var data = temp.PathOf("data");
        var logFile = Path.Combine(data, "logs", "dustroad.log");
        Fifo? fifo = null;
        if (fault == "data folder is a file")
            File.WriteAllText(data, "");
        else
            Directory.CreateDirectory(Path.GetDirectoryName(logFile)!);
        if (fault == "full disk")
            File.CreateSymbolicLink(logFile, "/dev/full");
        else if (fault == "FIFO")
            fifo = new(logFile);

        using (fifo)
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
}
