using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>
/// Locks a data folder through a file in it that is held open unshared, where the folder itself cannot be locked, as
/// on Windows. The file stays when the game quits: deleting it could race a copy that has just opened it, which would
/// then hold a file that no later copy finds.
/// </summary>
internal static class LockFile
{
    private const string Name = "dustroad.lock";

    public static DataFolderLock Take(HeldFolder folder)
    {
        try
        {
            return DataFolderLock.Held(folder, Open(folder.PathOf(Name)));
        }
        catch (IOException exception) when (IsHeldByAnother(exception))
        {
            return DataFolderLock.HeldByAnother(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return DataFolderLock.None(folder, exception.Message);
        }
    }

    // The file is never written, and a missing one is made without following a link left at its name. One that this
    // user may only read still takes the lock.
    private static FileStream Open(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            }
            catch (UnauthorizedAccessException)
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

    // A sharing violation.
    private static bool IsHeldByAnother(IOException exception) => exception.HResult == unchecked((int)0x80070020);
}
