using Dustroad.App;

namespace Dustroad.Tests.App;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string Folder => temp.PathOf("data");

    private string LockFile => Path.Combine(Folder, DataFolderLock.FileName);

    public static TheoryData<string> OddNames => ["a link that leads nowhere", "a FIFO", "a folder"];

    [Fact]
    public void OneCopyHoldsItsFolderUntilItLetsGoAndAnotherFolderIsFree()
    {
        var first = DataFolderLock.Take(Folder);
        using (var second = DataFolderLock.Take(Folder))
            Assert.True(second.IsHeldElsewhere);
        using (var other = DataFolderLock.Take(temp.PathOf("other")))
            Assert.False(other.IsHeldElsewhere);

        first.Dispose();
        using var third = DataFolderLock.Take(Folder);
        using var fourth = DataFolderLock.Take(Folder);
        Assert.Equal((false, true), (third.IsHeldElsewhere, fourth.IsHeldElsewhere));
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task CopiesThatStartTogetherOnANewFolderLeaveItToOne()
    {
        for (var round = 0; round < 20; round++)
        {
            var folder = temp.PathOf($"new-{round}");
            using var start = new Barrier(8);
            var locks = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
            {
                start.SignalAndWait();
                return DataFolderLock.Take(folder);
            })));
            Assert.Single(locks, taken => !taken.IsHeldElsewhere);
            foreach (var taken in locks)
                taken.Dispose();
        }
    }

    [Fact]
    public void ADataFolderThatIsAFileGetsNoLockAndLetsTheGameRun()
    {
        File.WriteAllText(Folder, "");
        using var first = DataFolderLock.Take(Folder);
        using var second = DataFolderLock.Take(Folder);
        Assert.Equal((false, false), (first.IsHeldElsewhere, second.IsHeldElsewhere));
    }

    [Theory]
    [MemberData(nameof(OddNames))]
    public async Task WhatStandsAtTheLockFilesNameNeitherStallsTheStartNorIsWrittenThrough(string odd)
    {
        Directory.CreateDirectory(Folder);
        var target = temp.PathOf("elsewhere");
        using var fifo = odd == "a FIFO" ? new Fifo(LockFile) : null;
        if (odd == "a link that leads nowhere")
            File.CreateSymbolicLink(LockFile, target);
        else if (odd == "a folder")
            Directory.CreateDirectory(LockFile);

        using var taken = await Task.Run(() => DataFolderLock.Take(Folder)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(taken.IsHeldElsewhere);
        Assert.False(Path.Exists(target));
    }

    public void Dispose() => temp.Dispose();
}
