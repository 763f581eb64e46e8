using Dustroad.Engine.Platform;
using Game.Saves;

namespace Dustroad.Tests.Saves;

/// <summary>The real disk, with a hook before each operation that may stall it or make it fail.</summary>
/// <remarks>The hook hears the operation and the name of the file or folder it acts on first.</remarks>
internal sealed class WatchedDisk(HeldFolder folder) : IFileSystem
{
    private readonly Disk disk = new(folder);

    public Action<string, string>? Before { get; set; }

    public string[] List() => Begin(nameof(List), "").List();

    public bool Exists(string path) => Begin(nameof(Exists), path).Exists(path);

    public byte[] Read(string path, int largest) => Begin(nameof(Read), path).Read(path, largest);

    public void Write(string path, byte[] body)
    {
        // A write that fails leaves a part behind.
        disk.Write(path, body[..(body.Length / 2)]);
        Begin(nameof(Write), path).Write(path, body);
    }

    public void Move(string from, string to) => Begin(nameof(Move), from).Move(from, to);

    private Disk Begin(string operation, string path)
    {
        Before?.Invoke(operation, Path.GetFileName(path));
        return disk;
    }
}
