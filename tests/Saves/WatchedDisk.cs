using Game.Saves;

namespace Dustroad.Tests.Saves;

/// <summary>The real disk, with a hook before each operation that may stall it or make it fail.</summary>
internal sealed class WatchedDisk : IFileSystem
{
    private readonly Disk disk = new();

    public Action<string>? Before { get; set; }

    public string[] List(string folder) => Begin(nameof(List)).List(folder);

    public bool Exists(string path) => Begin(nameof(Exists)).Exists(path);

    public byte[] Read(string path) => Begin(nameof(Read)).Read(path);

    public void Write(string path, byte[] body)
    {
        // A write that fails leaves a part behind.
        File.WriteAllBytes(path, body[..(body.Length / 2)]);
        Begin(nameof(Write)).Write(path, body);
    }

    public void Move(string from, string to) => Begin(nameof(Move)).Move(from, to);

    private Disk Begin(string operation)
    {
        Before?.Invoke(operation);
        return disk;
    }
}
