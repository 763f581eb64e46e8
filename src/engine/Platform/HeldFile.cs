using Microsoft.Win32.SafeHandles;

namespace Dustroad.Engine.Platform;

/// <summary>
/// A file of a held folder that the runtime reads and writes by a path of its own, such as the start-up profile. On
/// Linux the path leads through a handle that the game holds on the file, so that the runtime never looks its name up,
/// and what is put at that name while the game runs is never followed nor waited on. Elsewhere the path is the file's.
/// </summary>
public sealed class HeldFile
{
    private readonly HeldFolder folder;
    private readonly string name;
    private readonly FileStream? held;

    private HeldFile(HeldFolder folder, string name, FileStream? held, string path) =>
        (this.folder, this.name, this.held, Path) = (folder, name, held, path);

    /// <summary>The path that the runtime is to be given.</summary>
    public string Path { get; }

    /// <summary>
    /// Holds the plain file with no other name that stands at the name, or else a new one in its place, to be read.
    /// </summary>
    /// <exception cref="IOException">A folder that cannot be removed stands there, among other failures.</exception>
    public static HeldFile Open(HeldFolder folder, string name)
    {
        if (OperatingSystem.IsLinux())
        {
            var file = folder.Append(name);
            var through = Unix.PathThrough(file.SafeFileHandle);
            if (File.Exists(through))
                return new(folder, name, file, through);
            file.Dispose();
        }
        else if (!folder.IsOwnPlainFile(name))
        {
            folder.Remove(name);
        }
        return new(folder, name, null, System.IO.Path.Combine(folder.Reaching, name));
    }

    /// <summary>Puts a new file in place of whatever stands at the name, and leads the path to it, to be written.</summary>
    /// <exception cref="IOException">A folder that cannot be removed stands there, among other failures.</exception>
    public void Renew()
    {
        if (held is null)
        {
            folder.Remove(name);
            return;
        }
        using var file = folder.Create(name);
        if (Unix.Duplicate(file.SafeFileHandle, held.SafeFileHandle.DangerousGetHandle()) < 0)
            throw Unix.Failure(folder.PathOf(name));
    }
}
