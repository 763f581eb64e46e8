using Dustroad.Engine.Platform;

namespace Game.Saves;

/// <summary>The file operations that saving is made of, each of which may fail.</summary>
internal interface IFileSystem
{
    /// <summary>The paths of the files in the data folder.</summary>
    string[] List();

    bool Exists(string path);

    /// <summary>Reads only a plain file that has no other name.</summary>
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

/// <summary>The files of the data folder, each reached by its name in the folder that the game holds.</summary>
internal sealed class Disk(HeldFolder folder) : IFileSystem
{
    public string[] List() => [.. folder.List().Select(folder.PathOf)];

    public bool Exists(string path) => folder.KindOf(NameOf(path)) is not (FileKind.Missing or FileKind.Folder);

    public byte[] Read(string path, int largest) => folder.Read(NameOf(path), largest);

    public void Write(string path, byte[] body)
    {
        using var file = folder.Create(NameOf(path));
        file.Write(body);
        PlainFile.Finish(file, path);
    }

    public void Move(string from, string to) => folder.Move(NameOf(from), NameOf(to));

    private static string NameOf(string path) => Path.GetFileName(path);
}
