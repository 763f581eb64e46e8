/*
 * Checks how the two forms of an opened folder, HeldFolder and the FolderByPath that goes by a
 * path, treat links, pipes, folders and files that already lie at the names they use. Each test
 * gets its folder from Open, puts something at a name with Lay or directly, calls the folder, and
 * then looks at the disk with plain File and Directory calls. Open comes first, as the tests count
 * on the data folder being there once it returns. Lay writes the precious file anew on each call,
 * so reading it back tells whether anything since then was written through a link.
 */
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Engine;

public sealed class HeldFolderTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly LogRecorder log = new();
    private readonly List<Fifo> fifos = [];

    public static TheoryData<string, string> OddAtAWrittenName => new()
    {
        { "by its handle", "a link to a file" },
        { "by its handle", "a link that leads nowhere" },
        { "by its handle", "a hard link to a file" },
        { "by its handle", "a FIFO" },
        { "by its handle", "a folder" },
        { "by its path", "a link to a file" },
        { "by its path", "a link that leads nowhere" },
        { "by its path", "a FIFO" },
        { "by its path", "a folder" },
    };

    public static TheoryData<string, string> InPlaceOfAFolder => new()
    {
        { "by its handle", "a file" },
        { "by its handle", "a file of 3 GiB" },
        { "by its handle", "a link to a folder" },
        { "by its handle", "a FIFO" },
        { "by its path", "a file" },
        { "by its path", "a link to a folder" },
    };

    private string Data => temp.PathOf("data");

    private string Precious => temp.PathOf("precious");

    public void Dispose()
    {
        // The pipes are let go before the temporary folder they lie in.
        fifos.ForEach(fifo => fifo.Dispose());
        log.Dispose();
        temp.Dispose();
    }

    [Theory]
    [MemberData(nameof(OddAtAWrittenName))]
    public void ACreatedFileTakesThePlaceOfWhatStoodThereWithoutFollowingIt(string form, string what)
    {
        using var folder = Open(form);
        // Both names are occupied, so that Create has to replace what lies at the first and Move
        // what lies at its destination.
        Lay(what, "odd");
        Lay(what, "moved");

        using (var file = folder.Create("odd"))
        {
            file.WriteByte(1);
            PlainFile.Finish(file, "odd");
        }
        folder.Move("odd", "moved");
        Lay(what, "appended");
        using (var file = folder.Append("appended"))
            file.WriteByte(2);

        Assert.Equal("mine", File.ReadAllText(Precious));
        // One byte in each file shows that both were begun anew. Appending through a link to the
        // precious file would have given five bytes, its four and the new one.
        Assert.Equal([1, 2], [.. File.ReadAllBytes(PathOf("moved")), .. File.ReadAllBytes(PathOf("appended"))]);
        Assert.Equal([FileKind.Plain, FileKind.Missing], [folder.KindOf("moved"), folder.KindOf("odd")]);
        Assert.True(folder.IsOwnPlainFile("appended"));
    }

    [Theory]
    [InlineData("by its handle")]
    [InlineData("by its path")]
    public void AFileOfItsOwnIsAppendedToAtItsEnd(string form)
    {
        using var folder = Open(form);
        File.WriteAllText(PathOf("log"), "earlier\n");

        using (var file = folder.Append("log"))
        {
            // The earlier text is seven letters and a line break, so writing has to begin at 8.
            Assert.Equal(8, file.Position);
            file.Write("later\n"u8);
        }

        Assert.Equal("earlier\nlater\n", File.ReadAllText(PathOf("log")));
    }

    [Theory]
    [InlineData("by its handle")]
    [InlineData("by its path")]
    public void AFolderThatCannotBeRemovedIsToldAsSuch(string form)
    {
        using var folder = Open(form);
        // The folder inside is what keeps this one from being removed. A planted folder at a
        // written name, as in OddAtAWrittenName, gives way instead.
        Directory.CreateDirectory(PathOf("full/kept"));
        File.WriteAllText(PathOf("file"), "");

        var creating = Assert.Throws<IOException>(() => folder.Create("full"));
        var moving = Assert.Throws<IOException>(() => folder.Move("file", "full"));

        // Only the beginning is compared, up to the colon, since the reason after it is not laid
        // down here.
        Assert.All(
            [creating.Message, moving.Message],
            message => Assert.StartsWith($"{PathOf("full")} is a folder that cannot be removed: ", message));
        // A move that fails must leave its source in place.
        Assert.True(File.Exists(PathOf("file")));
    }

    // What the game reads and does not own is left where it is, and only a plain file of its own is appended to.
    [Theory]
    [InlineData("a file", "")]
    [InlineData("a file of the largest size", "")]
    [InlineData("a file one byte too large", "It is larger than 8 bytes.")]
    [InlineData("a link to a file", "{0} is a link, which is not followed")]
    [InlineData("a hard link to a file", "{0} has 2 names, as hard links give it, and only a file of one is read")]
    [InlineData("a FIFO", "{0} is not a plain file")]
    [InlineData("a folder", "{0} is not a plain file")]
    [InlineData("nothing", "Could not find file '{0}'.")]
    public void OnlyAPlainFileWithNoOtherNameIsRead(string what, string failure)
    {
        using var folder = Open("by its handle");
        Lay(what, "read");

        // The bound is inclusive: Lay writes 8 bytes for the largest size, which are read, and 9
        // for one too large, which are refused.
        var read = Record.Exception(() => folder.Read("read", 8));

        Assert.Equal(string.Format(failure, PathOf("read")), read?.Message ?? "");
        Assert.Equal("mine", File.ReadAllText(Precious));
        if (what != "nothing")
            Assert.True(Path.Exists(PathOf("read")) || what == "a link to a file");
    }

    [Fact]
    public void TheFolderIsStillTheOneThatWasOpenedOnceItsNameLeadsElsewhere()
    {
        using var folder = Open("by its handle");
        // The opened folder now has another name, and a new, empty one stands at the old path.
        // Whatever still went by the path would end up in the new one.
        Directory.Move(Data, Data + ".old");
        Directory.CreateDirectory(Data);

        using (var file = folder.Create("state"))
            PlainFile.Finish(file, "state");
        folder.Move("state", "state.save");
        using var logs = folder.OpenFolder("logs");
        logs.Create("log").Dispose();

        Assert.Empty(Directory.GetFileSystemEntries(Data));
        // List tells of the file only, though the folder for logs lies beside it, as the last
        // check shows.
        Assert.Equal(["state.save"], folder.List());
        Assert.Equal(["log"], Directory.GetFiles(Data + ".old/logs").Select(Path.GetFileName));
        // Reaching is a path by which ordinary calls still get to the opened folder after it was
        // renamed.
        Assert.Equal(["logs", "state.save"], Directory.GetFileSystemEntries(folder.Reaching).Select(Path.GetFileName).Order());
    }

    [Theory]
    [MemberData(nameof(InPlaceOfAFolder))]
    public void WhatStandsWhereAFolderIsToBeIsKeptAsideUnlessItIsALink(string form, string what)
    {
        using var folder = Open(form);
        Lay(what, "logs");
        // The kind is taken before OpenFolder puts a folder here, so that it can be compared with
        // what is kept aside.
        var kind = PlainFile.KindOf(PathOf("logs"));

        using var logs = folder.OpenFolder("logs");
        logs.TellKeptAside();

        Assert.Equal(FileKind.Folder, PlainFile.KindOf(PathOf("logs")));
        Assert.Equal("mine", File.ReadAllText(Precious));
        if (kind == FileKind.Link)
        {
            // A link is replaced without being kept, and the folder it led to stays empty, so
            // nothing was made through it.
            Assert.Equal((null, FileKind.Missing), (logs.KeptAside, PlainFile.KindOf(PathOf("logs.kept"))));
            Assert.Empty(Directory.GetFileSystemEntries(temp.PathOf("elsewhere")));
            return;
        }
        // Anything else moves to the name with .kept added and is still of the same kind there, so
        // a pipe stays a pipe. One warning in all tells of it.
        Assert.Equal((PathOf("logs.kept"), kind), (logs.KeptAside, PlainFile.KindOf(PathOf("logs.kept"))));
        Assert.Equal(
            $"{PathOf("logs")} was not a folder, so it is kept as {PathOf("logs.kept")}",
            Assert.Single(log.Take(LogLevel.Warning)));
    }

    private HeldFolder Open(string form)
    {
        // Both forms begin with HeldFolder.Open. For the second, the handle is closed again at
        // once and the work goes on by path.
        var folder = HeldFolder.Open(Data);
        if (form == "by its handle")
            return folder;
        folder.Dispose();
        return new FolderByPath(Data);
    }

    private string PathOf(string name) => Path.Combine(Data, name);

    private void Lay(string what, string name)
    {
        var path = PathOf(name);
        File.WriteAllText(Precious, "mine");
        switch (what)
        {
            case "a file of the largest size" or "a file one byte too large":
                // The name that ends in "large" gets nine bytes, one above the bound of 8 that the
                // reading test sets, and the other gets exactly eight.
                File.WriteAllText(path, what.EndsWith("large") ? "123456789" : "12345678");
                break;
            case "a file of 3 GiB":
                // This makes 3,221,225,472 bytes, more than a signed 32-bit length can hold. The L
                // matters, as the shift would overflow an int.
                using (var file = File.Create(path))
                    file.SetLength(3L << 30);
                break;
            default:
                // Plant hands back an object only where it made a pipe. It is held until the test
                // is over.
                if (Planting.Plant(path, what, Precious, temp.PathOf("elsewhere")) is { } fifo)
                    fifos.Add(fifo);
                break;
        }
    }
}
