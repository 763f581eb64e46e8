namespace Dustroad.Engine.Platform;

/// <summary>
/// A folder reached by its path, as on Windows, or where it cannot be held open. What stands at a name is looked at
/// first, so a link is not followed into a write, and a FIFO or a device is not read.
/// </summary>
internal sealed class FolderByPath(string path) : HeldFolder(path)
{
    public override string Reaching => Path;

    public override FileKind KindOf(string name) => PlainFile.KindOf(PathOf(name));

    public override bool IsOwnPlainFile(string name) => KindOf(name) is FileKind.Plain or FileKind.Unknown;

    public override string[] List(bool withFolders = false) =>
        [.. (withFolders ? Directory.GetFileSystemEntries(Path) : Directory.GetFiles(Path))
            .Select(System.IO.Path.GetFileName).OfType<string>()];

    public override byte[] Read(string name, int largest)
    {
        var path = PathOf(name);
        if (KindOf(name) is not (FileKind.Plain or FileKind.Missing or FileKind.Unknown))
            throw new IOException($"{path} is not a plain file");
        using var file = File.OpenRead(path);
        return PlainFile.ReadAtMost(file, largest);
    }

    public override FileStream Create(string name)
    {
        Remove(name);
        return new(PathOf(name), FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }

    public override FileStream Append(string name)
    {
        if (KindOf(name) is not (FileKind.Plain or FileKind.Missing or FileKind.Unknown))
            return Create(name);
        return new(PathOf(name), FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    public override void Move(string from, string to)
    {
        if (KindOf(to) == FileKind.Folder)
            Remove(to, FileKind.Folder);
        File.Move(PathOf(from), PathOf(to), overwrite: true);
    }

    public override void Remove(string name) => Remove(name, KindOf(name));

    public override HeldFolder OpenFolder(string name)
    {
        var (kind, kept) = (KindOf(name), (string?)null);
        if (kind == FileKind.Link)
        {
            Remove(name);
        }
        else if (kind is not (FileKind.Folder or FileKind.Missing))
        {
            Move(name, AsideOf(name));
            kept = PathOf(AsideOf(name));
        }
        Directory.CreateDirectory(PathOf(name));
        return new FolderByPath(PathOf(name)) { KeptAside = kept };
    }

    public override bool TryLock() => throw new IOException(WhyNotHeld ?? $"{Path} is not held open");

    public override void Dispose()
    {
    }

    /// <exception cref="IOException">It is a folder that cannot be removed, such as one that is not empty.</exception>
    private void Remove(string name, FileKind kind)
    {
        if (kind != FileKind.Folder)
        {
            File.Delete(PathOf(name));
            return;
        }
        try
        {
            Directory.Delete(PathOf(name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw CannotRemove(PathOf(name), exception.Message, exception);
        }
    }
}
