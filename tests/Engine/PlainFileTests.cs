/*
 * Checks how the kind of a path is told, how a read is bounded and how a failed flush comes out.
 * The kinds are asked for in three ways: as this system does it, by system call number when the C
 * library lacks the function, and with neither at hand. Lay puts one thing at a path and returns
 * where to look, and devices stand in for files that never end or cannot be flushed to a disk.
 */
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

    private string Precious => folder.PathOf("precious");

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACLibraryWithoutTheStatusCallTellsTheSameKinds(string what, FileKind unfollowed, FileKind followed)
    {
        var path = Lay(what);

        FileKind[] Told(FileKinds ways) => [ways.Of(path, followLinks: false), ways.Of(path, followLinks: true)];
        Assert.Equal([unfollowed, followed], Told(FileKinds.OfThisSystem));
        // No library exports this name, so the answer has to come from the call by number and must
        // be just as exact.
        Assert.Equal([unfollowed, followed], Told(new("no_such_call", FileKinds.SystemCallNumber)));

        // Without either call, only links, folders and FIFOs are told apart from the rest.
        static FileKind Vaguer(FileKind kind) => kind is FileKind.Plain or FileKind.Special
            ? FileKind.Unknown
            : kind;
        // Without a number either, a plain file and a device both come out as unknown, while a
        // missing path is still told as missing.
        Assert.Equal([Vaguer(unfollowed), Vaguer(followed)], Told(new("no_such_call", systemCall: null)));
    }

    [Fact]
    public void ADeviceIsReadNoFurtherThanTheBound()
    {
        using var zeros = new Counted(File.OpenRead("/dev/zero"));

        // The device never runs out of zeros, so only the bound can end this read.
        Assert.Throws<InvalidDataException>(() => PlainFile.ReadAtMost(zeros, 100_000));
        // At least one byte past the bound has to be taken to know that there is more. The upper
        // limit leaves room for reading in blocks.
        Assert.InRange(zeros.Taken, 100_001, 200_000);
    }

    [Fact]
    public void AFlushThatDoesNotReachTheDiskFails()
    {
        // A device takes the bytes, and then cannot put them on a disk.
        using var file = new FileStream("/dev/null", FileMode.Open, FileAccess.Write);
        file.WriteByte(1);

        // This is the system's text for EINVAL, with which a sync is refused on a file that does
        // not support it. Finish has to pass it on.
        Assert.StartsWith("Invalid argument", Assert.Throws<IOException>(() => PlainFile.Finish(file, "null")).Message);
    }

    private string Lay(string what)
    {
        var path = folder.PathOf("odd");
        File.WriteAllText(Precious, "mine");
        switch (what)
        {
            case "a device":
                return "/dev/null";
            case "nothing, under a file":
                // Looking beneath a plain file fails with another error than a missing name does,
                // "not a directory", and has to count as missing all the same.
                File.WriteAllText(path, "");
                return Path.Combine(path, "inside");
            default:
                // Disposing the pipe's object leaves the pipe itself at the path, so its kind can
                // still be asked for.
                Planting.Plant(path, what, Precious, folder.PathOf("elsewhere"))?.Dispose();
                return path;
        }
    }

    /// <summary>
    /// Counts what is read from another stream, which it owns and disposes. It cannot seek and
    /// refuses to give a length, so a reader has to find the end by reading.
    /// </summary>
    private sealed class Counted(Stream inner) : Stream
    {
        public long Taken { get; private set; }

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => Taken; set => throw new NotSupportedException(); }

        /// <summary>
        /// The base class routes its span and single-byte reads through this overload, so those are
        /// counted as well.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = inner.Read(buffer, offset, count);
            Taken += read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
