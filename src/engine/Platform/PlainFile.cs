using System.Runtime.InteropServices;

namespace Dustroad.Engine.Platform;

/// <summary>
/// Reads and creates files of the data folder without going through what else may stand there: a link is never
/// followed into a write, and a FIFO or a device is never read.
/// </summary>
public static class PlainFile
{
    private const int WorkingFolder = -100;
    private const uint KindOnly = 1;
    private const int KindMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Pipe = 0x1000;

    /// <summary>Opens a file to read, if it is a plain file or a link to one.</summary>
    /// <exception cref="IOException">
    /// It is something else, such as a FIFO, whose opening would wait for a writer.
    /// </exception>
    public static FileStream OpenRead(string path)
    {
        if (KindOf(path) is not (null or Regular))
            throw new IOException($"{path} is not a plain file");
        return File.OpenRead(path);
    }

    public static byte[] ReadAll(string path)
    {
        using var file = OpenRead(path);
        var body = new MemoryStream();
        file.CopyTo(body);
        return body.ToArray();
    }

    /// <summary>Whether the path names a FIFO, whose opening waits for the other end.</summary>
    public static bool IsPipe(string path) => KindOf(path) == Pipe;

    /// <summary>Creates a new file after it has removed whatever stood at its path, a link included.</summary>
    public static FileStream Create(string path)
    {
        File.Delete(path);
        return new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    // .NET tells a plain file from a FIFO only once it is open, and opening a FIFO waits for a writer.
    private static int? KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var status = new byte[256];
        return StatusOf(WorkingFolder, path, 0, KindOnly, status) == 0
            ? BitConverter.ToUInt16(status, 28) & KindMask
            : null;
    }

    // The one status call whose record has the same layout on every processor.
    [DllImport("libc", EntryPoint = "statx")]
    private static extern int StatusOf(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
