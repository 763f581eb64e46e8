namespace Game.Saves;

/// <summary>The file operations that saving is made of, each of which may fail.</summary>
internal interface IFileSystem
{
    string[] List(string folder);

    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Returns once the bytes are on the disk.</summary>
    void Write(string path, byte[] body);

    /// <summary>Renames in one step, over whatever has the new name.</summary>
    void Move(string from, string to);
}

internal sealed class Disk : IFileSystem
{
    public string[] List(string folder) => Directory.GetFiles(Directory.CreateDirectory(folder).FullName);

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, byte[] body)
    {
        using var file = File.Create(path);
        file.Write(body);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
}
