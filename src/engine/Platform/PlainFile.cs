namespace Dustroad.Engine.Platform;

/// <summary>
/// Reads and creates files of the data folder without going through what else may stand there: a link is never
/// followed into a write, and a FIFO or a device is never read. Whatever stands at a name that the game creates is
/// removed first, an empty folder included.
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

    /// <summary>Creates a new file in place of whatever stood at its path.</summary>
    public static FileStream Create(
        string path, FileOptions options = FileOptions.None, FileShare share = FileShare.None)
    {
        Remove(path, KindOf(path));
        return new(path, new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = share,
            Options = options,
        });
    }

    /// <summary>Creates a folder in place of whatever stood at its path, unless that is a folder.</summary>
    public static void CreateFolder(string path)
    {
        var kind = KindOf(path);
        if (kind != FileKind.Folder)
            Remove(path, kind);
        Directory.CreateDirectory(path);
    }

    /// <summary>Renames in one step over whatever has the new name, once an empty folder there is removed.</summary>
    public static void Move(string from, string to)
    {
        if (KindOf(to) == FileKind.Folder)
            Remove(to, FileKind.Folder);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Removes what stands at the path unless it is a plain file, for a file that something else opens to append or
    /// to write over, which would follow a link and wait on a FIFO.
    /// </summary>
    public static void KeepOnlyPlain(string path)
    {
        var kind = KindOf(path);
        if (kind is not (FileKind.Plain or FileKind.Missing or FileKind.Unknown))
            Remove(path, kind);
    }

    /// <exception cref="IOException">It is a folder that cannot be removed, such as one that is not empty.</exception>
    private static void Remove(string path, FileKind kind)
    {
        if (kind != FileKind.Folder)
        {
            File.Delete(path);
            return;
        }
        try
        {
            Directory.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{path} is a folder that cannot be removed: {exception.Message}", exception);
        }
    }
}
