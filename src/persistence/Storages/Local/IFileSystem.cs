using Dustroad.Engine.Platform;

namespace Game.Saves;

/// <summary>The file operations that saving is made of, each of which may fail.</summary>
internal interface IFileSystem
{
    string[] List(string folder);

    bool Exists(string path);

    /// <summary>Reads only a plain file, or a link to one.</summary>
    /// <exception cref="InvalidDataException">The file is larger than the largest that is read.</exception>
    byte[] Read(string path, int largest);

    /// <summary>
    /// Writes a new file in place of whatever stood at the path, which is not followed, and returns once the bytes are
    /// on the disk.
    /// </summary>
    void Write(string path, byte[] body);

    /// <summary>Renames in one step, over whatever has the new name.</summary>
    void Move(string from, string to);
}

internal sealed class Disk : IFileSystem
{
    public string[] List(string folder) => Directory.GetFiles(Directory.CreateDirectory(folder).FullName);

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path, int largest)
    {
        using var file = PlainFile.OpenRead(path);
        if (file.Length > largest)
            throw new InvalidDataException($"It is larger than {largest} bytes.");
        var body = new byte[file.Length];
        file.ReadExactly(body);
        return body;
    }

    public void Write(string path, byte[] body)
    {
        using var file = PlainFile.Create(path);
        file.Write(body);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => PlainFile.Move(from, to);
}
