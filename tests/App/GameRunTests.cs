/*
 * Runs the data folder's write probe against whatever already stands at its file name, and reads
 * the outcome from the folder and the recorded warnings. What can be removed gives way in silence
 * and the folder ends up empty. A folder with something in it stays, and costs one warning.
 */
using Dustroad.App;
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.App;

public sealed class GameRunTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly LogRecorder log = new();

    public static TheoryData<string> Odd =>
        ["nothing", "a link to a file of the player's", "a FIFO", "an empty folder"];

    private string ProbePath => data.PathOf("write-test.tmp");

    private void Probe()
    {
        using var folder = HeldFolder.Open(data.Path);
        GameRun.ProbeDataFolder(folder);
    }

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
        // Only one case makes a FIFO; a using declaration accepts the null of the others.
        using var fifo = what == "a FIFO" ? new Fifo(ProbePath) : null;
        if (what == "a link to a file of the player's")
            File.CreateSymbolicLink(ProbePath, notes);
        else if (what == "an empty folder")
            Directory.CreateDirectory(ProbePath);

        Probe();

        // Had the probe written through the link, this text would be gone.
        Assert.Equal("mine", File.ReadAllText(notes));
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
        Assert.Empty(log.Take(LogLevel.Warning));
    }

    [Fact]
    public void AFolderThatCannotBeRemovedFromTheProbesNameIsNoSignThatNothingCanBeSaved()
    {
        // The inner folder makes the one at the probe's name non-empty, unlike the removable "an
        // empty folder" above.
        Directory.CreateDirectory(Path.Combine(ProbePath, "kept"));

        Probe();

        Assert.StartsWith(
            $"Whether {data.Path} can be written is not known: {ProbePath} is a folder that cannot be removed: ",
            Assert.Single(log.Take(LogLevel.Warning)));
    }
}
