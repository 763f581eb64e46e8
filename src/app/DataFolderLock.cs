using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>
/// Keeps a data folder to one copy of the game, as two would undo each other's saves and splice their logs. The system
/// lets go of the lock when the process ends, however it ends, so a crash leaves nothing stale behind. The file stays
/// when the game quits: deleting it could race a copy that has just opened it, which would then hold a file that no
/// later copy finds.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "dustroad.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file, bool isHeldElsewhere) =>
        (this.file, IsHeldElsewhere) = (file, isHeldElsewhere);

    /// <summary>Another copy of the game holds the folder.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>
    /// Creates the folder if need be and takes its lock. Where no lock can be taken, in a folder that cannot be written
    /// for one, the game runs without it.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new(Open(Path.Combine(folder, FileName)), isHeldElsewhere: false);
        }
        catch (IOException exception) when (IsHeldByAnother(exception))
        {
            return new(null, isHeldElsewhere: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new(null, isHeldElsewhere: false);
        }
    }

    public void Dispose() => file?.Dispose();

    // The file is never written, and a missing one is made without following a link left at its name. Opened for
    // writing too, as a FIFO at the name would otherwise hold the start until something writes to it; one that this
    // user may only read, as one left by a run as root, still takes the lock.
    private static FileStream Open(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            }
            catch (UnauthorizedAccessException) when (!PlainFile.IsPipe(path))
            {
                return new(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (FileNotFoundException)
            {
            }
            try
            {
                return new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (attempt == 1)
            {
                // Made meanwhile by a copy that starts beside this one: the next open finds it.
            }
        }
    }

    // A lock that another process holds: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private static bool IsHeldByAnother(IOException exception) => exception.HResult == (
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11);
}
