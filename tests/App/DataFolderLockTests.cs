/*
 * Checks that one DataFolderLock at a time holds a data folder, whatever path leads to it and
 * whatever happens to the lock file's name inside. Each test takes the lock more than once in this
 * process and reads IsHeldElsewhere, which is true for a taker that came too late. The test
 * framework makes a new instance for each case, so each starts with its own temporary folder and
 * gives it up in Dispose.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Dustroad.App;

namespace Dustroad.Tests.App;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string Folder => temp.PathOf("data");

    private string LockFile => Path.Combine(Folder, "dustroad.lock");

    public static TheoryData<string> OddNames => ["a link that leads nowhere", "a FIFO", "a folder", "a socket"];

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
        Assert.Null(third.WhyNone);
        // Looked at while third holds the folder: the lock leaves no entry in it.
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a path through ..")]
    public void TheFolderReachedByAnotherPathIsStillHeld(string path)
    {
        using var first = DataFolderLock.Take(Folder);
        var alias = temp.PathOf("alias");
        if (path == "a link")
            Directory.CreateSymbolicLink(alias, Folder);
        else
            alias = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "inner")).FullName, "..");

        using var second = DataFolderLock.Take(alias);
        Assert.True(second.IsHeldElsewhere);
    }

    [Fact]
    public async Task CopiesThatStartTogetherOnANewFolderLeaveItToOne()
    {
        for (var round = 0; round < 20; round++)
        {
            var folder = temp.PathOf($"new-{round}");
            // Holds each task back until all eight are ready, so that the calls to Take overlap.
            // Twenty rounds give a race more chances to show.
            using var start = new Barrier(8);
            var locks = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
            {
                start.SignalAndWait();
                return DataFolderLock.Take(folder);
            })));
            // None has been disposed of yet, so exactly one may be the holder.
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
        // A file stands where the folder should be, so neither taker gets a lock, yet neither
        // reports another holder.
        Assert.Equal((false, false), (first.IsHeldElsewhere, second.IsHeldElsewhere));
    }

    [Theory]
    [MemberData(nameof(OddNames))]
    public void WhatStandsAtTheLockFilesOldNameNeitherStallsTheStartNorUndoesTheLock(string odd)
    {
        Directory.CreateDirectory(Folder);
        var target = temp.PathOf("elsewhere");
        using var fifo = odd == "a FIFO" ? new Fifo(LockFile) : null;
        using var socket = odd == "a socket" ? new Socket(AddressFamily.Unix, SocketType.Stream, 0) : null;
        socket?.Bind(new UnixDomainSocketEndPoint(LockFile));
        if (odd == "a link that leads nowhere")
            File.CreateSymbolicLink(LockFile, target);
        else if (odd == "a folder")
            Directory.CreateDirectory(LockFile);
        // Read before the lock is taken, to show afterwards that the entry is still of the same
        // kind.
        var before = File.GetAttributes(LockFile);

        using var first = DataFolderLock.Take(Folder);
        using var second = DataFolderLock.Take(Folder);
        Assert.Equal((false, true), (first.IsHeldElsewhere, second.IsHeldElsewhere));
        Assert.Equal(before, File.GetAttributes(LockFile));
        // Creating a file through the dangling link would have made its target.
        Assert.False(Path.Exists(target));
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("replaced")]
    public void ALockFileThatIsRemovedOrReplacedWhileTheFolderIsHeldLeavesItHeld(string fate)
    {
        using var first = DataFolderLock.Take(Folder);
        if (fate == "removed")
            File.Delete(LockFile);
        else
        {
            File.WriteAllText(temp.PathOf("new.lock"), "");
            // Moved over the old name, so the path then leads to a different file.
            File.Move(temp.PathOf("new.lock"), LockFile, overwrite: true);
        }

        using var second = DataFolderLock.Take(Folder);
        Assert.True(second.IsHeldElsewhere);
    }

    [Fact]
    public void AProcessThatTheGameStartsDoesNotKeepTheLock()
    {
        var first = DataFolderLock.Take(Folder);
        // Started while the lock is held, so a handle that the child inherited would still be open
        // after first is disposed of. It sleeps longer than the check takes.
        using var child = Process.Start("sleep", "60");
        try
        {
            first.Dispose();
            using var second = DataFolderLock.Take(Folder);
            Assert.False(second.IsHeldElsewhere);
        }
        finally
        {
            // Disposing of a Process does not end it.
            child.Kill();
        }
    }

    public void Dispose() => temp.Dispose();
}
