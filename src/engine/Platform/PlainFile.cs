namespace Dustroad.Engine.Platform;

/// <summary>
/// Reads and creates files of the data folder without going through what else may stand there: a link is never
/// followed into a write, and a FIFO or a device is never read.
/// </summary>
public static class PlainFile
{
    /// <summary>What stands at the path; a link is told as a link, not followed.</summary>
    public static FileKind KindOf(string path) => FileKinds.OfThisSystem.Of(path, followLinks: false);

    /// <summary>Opens a file to read, if it is a plain file or a link to one.</summary>
    /// <exception cref="IOException">
    /// It is something else, such as a FIFO, whose opening would wait for a writer.
    /// </exception>
    public static FileStream OpenRead(string path)
    {
        var kind = FileKinds.OfThisSystem.Of(path, followLinks: true);
        if (kind is not (FileKind.Plain or FileKind.Missing or FileKind.Unknown))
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

    /// <summary>Whether the path names a FIFO, or a link to one, whose opening waits for the other end.</summary>
    public static bool IsPipe(string path) => FileKinds.OfThisSystem.Of(path, followLinks: true) == FileKind.Pipe;

    /// <summary>Creates a new file after it has removed whatever stood at its path, a link included.</summary>
    public static FileStream Create(string path)
    {
        File.Delete(path);
        return new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }
}
