namespace Dustroad.App;

/// <summary>
/// Keeps a data folder to one copy of the game, as two would undo each other's saves and splice their logs. The system
/// lets go of the lock when the process ends, however it ends, so a crash leaves nothing stale behind.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly IDisposable? hold;

    private DataFolderLock(IDisposable? hold, bool isHeldElsewhere, string? whyNone) =>
        (this.hold, IsHeldElsewhere, WhyNone) = (hold, isHeldElsewhere, whyNone);

    /// <summary>Another copy of the game holds the folder.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>Why the folder, which exists, could not be locked; the game then runs without a lock.</summary>
    public string? WhyNone { get; }

    /// <summary>
    /// Creates the folder if need be and takes its lock: on Linux and macOS, a lock on the folder itself, so that
    /// nothing that stands at a name in it or happens to one can undo the lock; elsewhere, <see cref="LockFile"/>.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing can be saved there, which the start tells, so there is nothing for a lock to keep.
            return new(null, isHeldElsewhere: false, whyNone: null);
        }
        return OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? FolderLock.Take(folder) : LockFile.Take(folder);
    }

    public static DataFolderLock Held(IDisposable hold) => new(hold, isHeldElsewhere: false, whyNone: null);

    public static DataFolderLock HeldByAnother() => new(null, isHeldElsewhere: true, whyNone: null);

    public static DataFolderLock None(string why) => new(null, isHeldElsewhere: false, why.TrimEnd('.'));

    public void Dispose() => hold?.Dispose();
}
