using Dustroad.App;

namespace Dustroad.Tests.App;

public sealed class GameRunTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly LogRecorder log = new();

    public static TheoryData<string> Odd =>
        ["nothing", "a link to a file of the player's", "a FIFO", "an empty folder"];

    private string Probe => data.PathOf("write-test.tmp");

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

    [Theory]
    [MemberData(nameof(Odd))]
    public void TheWriteProbeTakesThePlaceOfWhatStandsAtItsNameWithoutFollowingIt(string what)
    {
        using var home = new TempFolder();
        var notes = home.PathOf("notes");
        File.WriteAllText(notes, "mine");
        using var fifo = what == "a FIFO" ? new Fifo(Probe) : null;
        if (what == "a link to a file of the player's")
            File.CreateSymbolicLink(Probe, notes);
        else if (what == "an empty folder")
            Directory.CreateDirectory(Probe);

        GameRun.CreateDataFolder(data.Path);

        Assert.Equal("mine", File.ReadAllText(notes));
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
        Assert.Empty(log.Take(LogLevel.Warning));
    }

    [Fact]
    public void AFolderThatCannotBeRemovedFromTheProbesNameIsNoSignThatNothingCanBeSaved()
    {
        Directory.CreateDirectory(Path.Combine(Probe, "kept"));

        GameRun.CreateDataFolder(data.Path);

        Assert.StartsWith(
            $"Whether {data.Path} can be written is not known: {Probe} is a folder that cannot be removed: ",
            Assert.Single(log.Take(LogLevel.Warning)));
    }
}
