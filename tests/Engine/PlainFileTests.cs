using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Engine;

public sealed class PlainFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    // What stands at the path, and what each way tells of it unfollowed and followed.
    public static TheoryData<string, FileKind, FileKind> Kinds => new()
    {
        { "a file", FileKind.Plain, FileKind.Plain },
        { "a folder", FileKind.Folder, FileKind.Folder },
        { "a link to a file", FileKind.Link, FileKind.Plain },
        { "a link to a folder", FileKind.Link, FileKind.Folder },
        { "a link that leads nowhere", FileKind.Link, FileKind.Missing },
        { "a FIFO", FileKind.Pipe, FileKind.Pipe },
        { "a device", FileKind.Special, FileKind.Special },
        { "nothing", FileKind.Missing, FileKind.Missing },
        { "nothing, under a file", FileKind.Missing, FileKind.Missing },
    };

    public static TheoryData<string> Removable =>
        ["a link to a file", "a link that leads nowhere", "a FIFO", "a folder"];

    private string Precious => folder.PathOf("precious");

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACLibraryWithoutTheStatusCallTellsTheSameKinds(string what, FileKind unfollowed, FileKind followed)
    {
        var path = Lay(what);

        FileKind[] Told(FileKinds ways) => [ways.Of(path, followLinks: false), ways.Of(path, followLinks: true)];
        Assert.Equal([unfollowed, followed], Told(FileKinds.OfThisSystem));
        Assert.Equal([unfollowed, followed], Told(new("no_such_call", FileKinds.SystemCallNumber)));

        // Without either call, only links, folders and FIFOs are told apart from the rest.
        static FileKind Vaguer(FileKind kind) => kind is FileKind.Plain or FileKind.Special
            ? FileKind.Unknown
            : kind;
        Assert.Equal([Vaguer(unfollowed), Vaguer(followed)], Told(new("no_such_call", systemCall: null)));
    }

    [Theory]
    [MemberData(nameof(Removable))]
    public void ACreatedFileTakesThePlaceOfWhatStoodThereWithoutFollowingIt(string what)
    {
        var path = Lay(what);

        using (var file = PlainFile.Create(path))
            file.WriteByte(1);
        PlainFile.Move(path, Lay(what, "moved"));

        Assert.Equal("mine", File.ReadAllText(Precious));
        Assert.Equal([1], File.ReadAllBytes(folder.PathOf("moved")));
        Assert.Equal(FileKind.Plain, PlainFile.KindOf(folder.PathOf("moved")));
        Assert.Equal(FileKind.Missing, PlainFile.KindOf(path));
    }

    [Fact]
    public void AFolderThatCannotBeRemovedIsToldAsSuch()
    {
        var path = Lay("a folder");
        File.WriteAllText(Path.Combine(path, "kept"), "");
        File.WriteAllText(Precious, "");

        var creating = Assert.Throws<IOException>(() => PlainFile.Create(path));
        var moving = Assert.Throws<IOException>(() => PlainFile.Move(Precious, path));

        Assert.All(
            [creating.Message, moving.Message],
            message => Assert.StartsWith($"{path} is a folder that cannot be removed: ", message));
        Assert.True(File.Exists(Precious));
    }

    [Fact]
    public void OnlyWhatIsNotAPlainFileMakesWayForAFileThatIsWrittenInPlace()
    {
        var (plain, link) = (Lay("a file"), Lay("a link to a file", "link"));

        PlainFile.KeepOnlyPlain(plain);
        PlainFile.KeepOnlyPlain(link);

        Assert.Equal((FileKind.Plain, FileKind.Missing), (PlainFile.KindOf(plain), PlainFile.KindOf(link)));
        Assert.Equal("mine", File.ReadAllText(Precious));
    }

    private string Lay(string what, string name = "odd")
    {
        var path = folder.PathOf(name);
        File.WriteAllText(Precious, "mine");
        switch (what)
        {
            case "a file":
                File.WriteAllText(path, "");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link to a file":
                File.CreateSymbolicLink(path, Precious);
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(path, folder.Path);
                break;
            case "a link that leads nowhere":
                File.CreateSymbolicLink(path, folder.PathOf("nowhere"));
                break;
            case "a FIFO":
                new Fifo(path).Dispose();
                break;
            case "a device":
                return "/dev/null";
            case "nothing, under a file":
                File.WriteAllText(path, "");
                return Path.Combine(path, "inside");
        }
        return path;
    }
}
