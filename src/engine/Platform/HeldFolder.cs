namespace Dustroad.Engine.Platform;

/// <summary>
/// A folder of the game's own, such as the data folder, through which every file in it is read, created, renamed and
/// removed. On Linux and macOS it is held open, so that it is still the folder that the game began with once its name
/// leads elsewhere, and nothing in it follows a link or waits on a FIFO. Elsewhere it is reached by its path.
/// </summary>
/// <remarks>
/// Only a plain file with no other name is read or appended to. Whatever stands at a name that is created, a link or a
/// hard link to a file of the player's among them, is removed first, and the file made anew.
/// </remarks>
public abstract class HeldFolder(string path) : IDisposable
{
    public string Path { get; } = path;

    /// <summary>A file that stood where this folder was made, and that is kept under another name.</summary>
    public string? KeptAside { get; internal init; }

    /// <summary>Why the folder is reached only by its path, on a system where it would be held open.</summary>
    public string? WhyNotHeld { get; internal init; }

    /// <summary>False when the folder could not be made; then every use of it fails.</summary>
    public bool IsThere { get; internal init; } = true;

    /// <summary>A path that leads to this folder, which the runtime may be given for a file that it writes itself.</summary>
    public abstract string Reaching { get; }

    /// <summary>Creates the folder if need be, following a link that stands for it, and holds it open.</summary>
    public static HeldFolder Open(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new FolderByPath(path) { IsThere = false, WhyNotHeld = exception.Message };
        }
        return OperatingSystem.IsWindows() ? new FolderByPath(path) : FolderByHandle.OpenAt(path);
    }

    /// <summary>Tells of the file that was kept aside to make this folder, if there was one.</summary>
    public void TellKeptAside()
    {
        if (KeptAside is { } aside)
            Log.Warning($"{Path} was not a folder, so it is kept as {aside}");
    }

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>What stands at the name; a link is told as a link.</summary>
    public abstract FileKind KindOf(string name);

    /// <summary>Whether a plain file with no other name, which only the game has made, stands at the name.</summary>
    public abstract bool IsOwnPlainFile(string name);

    /// <summary>The names of what the folder holds, folders only if asked for.</summary>
    public abstract string[] List(bool withFolders = false);

    /// <summary>Reads the whole of a plain file that has no other name.</summary>
    /// <exception cref="FileNotFoundException">Nothing stands at the name.</exception>
    /// <exception cref="InvalidDataException">It holds more than the largest that is read.</exception>
    /// <exception cref="IOException">It is something else, which is left as it is.</exception>
    public abstract byte[] Read(string name, int largest);

    /// <summary>Creates a file in place of whatever stands at its name; see <see cref="PlainFile.Finish"/>.</summary>
    /// <exception cref="IOException">A folder that cannot be removed stands there, among other failures.</exception>
    public abstract FileStream Create(string name);

    /// <summary>Opens a plain file with no other name to append to it, or else creates it in place of what is there.</summary>
    public abstract FileStream Append(string name);

    /// <summary>Renames in one step over whatever has the new name, once an empty folder there is removed.</summary>
    /// <exception cref="FileNotFoundException">Nothing has the old name.</exception>
    public abstract void Move(string from, string to);

    /// <summary>Removes what stands at the name, an empty folder included; nothing there is no failure.</summary>
    /// <exception cref="IOException">A folder that cannot be removed stands there, among other failures.</exception>
    public abstract void Remove(string name);

    /// <summary>
    /// Opens the folder of that name in this one, made in place of what else stands there: a plain file, which may be
    /// the player's, is kept as <c>NAME.kept</c>, and anything else is removed.
    /// </summary>
    public abstract HeldFolder OpenFolder(string name);

    /// <summary>Takes the folder's lock, which the system lets go of when the process ends.</summary>
    /// <returns>False when another process holds it.</returns>
    /// <exception cref="IOException">No lock can be had on it, for the reason told.</exception>
    public abstract bool TryLock();

    public abstract void Dispose();

    private protected static string AsideOf(string name) => name + ".kept";

    private protected static IOException CannotRemove(string path, string reason, Exception? cause = null) =>
        new($"{path} is a folder that cannot be removed: {reason}", cause);
}
