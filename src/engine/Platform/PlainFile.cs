namespace Dustroad.Engine.Platform;

/// <summary>Reads and finishes plain files, never reading what else may stand at a path: a FIFO or a device.</summary>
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

    /// <summary>
    /// Reads the rest of the file. A file whose length is told is refused at once when it is too large, and every file
    /// is counted as it is read, since a length that the system tells may be wrong, as a device's 0 is.
    /// </summary>
    /// <exception cref="InvalidDataException">It holds more than the largest.</exception>
    public static byte[] ReadAtMost(Stream file, int largest)
    {
        if (file.CanSeek && file.Length > largest)
            throw TooLarge(largest);
        var body = new MemoryStream();
        var buffer = new byte[Math.Min(largest + 1, 1 << 16)];
        for (int read; (read = file.Read(buffer)) > 0;)
        {
            if (body.Length + read > largest)
                throw TooLarge(largest);
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private static InvalidDataException TooLarge(int largest) => new($"It is larger than {largest} bytes.");

    /// <summary>
    /// Writes what the file holds to the disk and closes it, failing if either fails, where .NET's own flush does not
    /// tell a failure of the disk.
    /// </summary>
    /// <param name="path">The file's path, to tell a failure by.</param>
    public static void Finish(FileStream file, string path)
    {
        file.Flush();
        if (OperatingSystem.IsWindows())
        {
            file.Flush(flushToDisk: true);
            file.Dispose();
            return;
        }
        var handle = file.SafeFileHandle;
        if (Unix.FlushToDisk(handle) != 0)
            throw Unix.Failure(path);
        var descriptor = (int)handle.DangerousGetHandle();
        handle.SetHandleAsInvalid();
        if (Unix.Close(descriptor) != 0)
            throw Unix.Failure(path);
    }
}
