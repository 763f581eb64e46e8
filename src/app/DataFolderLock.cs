using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>
/// Keeps a data folder to one copy of the game, as two would undo each other's saves and splice their logs. The system
/// lets go of the lock when the process ends, however it ends, so a crash leaves nothing stale behind.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly IDisposable? hold;

    private DataFolderLock(HeldFolder folder, IDisposable? hold, bool isHeldElsewhere, string? whyNone) =>
        (Folder, this.hold, IsHeldElsewhere, WhyNone) = (folder, hold, isHeldElsewhere, whyNone?.TrimEnd('.'));

    /// <summary>The folder, held open for the whole run.</summary>
    public HeldFolder Folder { get; }

    /// <summary>Another copy of the game holds the folder.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>Why the folder, which exists, could not be locked; the game then runs without a lock.</summary>
    public string? WhyNone { get; }

    /// <summary>
    /// Creates the folder if need be, opens it and takes its lock: on Linux and macOS, a lock on the folder itself, so
    /// that nothing that stands at a name in it or happens to one can undo the lock; elsewhere, <see cref="LockFile"/>.
    /// </summary>
    public static DataFolderLock Take(string path)
    {
        var folder = HeldFolder.Open(path);

        // Nothing can be saved in a folder that is not there, which the start tells, so there is nothing to keep.
        if (!folder.IsThere)
            return new(folder, null, isHeldElsewhere: false, whyNone: null);
        if (OperatingSystem.IsWindows())
            return LockFile.Take(folder);
        try
        {
            return folder.TryLock()
                ? new(folder, null, isHeldElsewhere: false, whyNone: null)
                : HeldByAnother(folder);
        }
        catch (Exception exception) when (exception is IOException or EntryPointNotFoundException)
        {
            return None(folder, exception.Message);
        }
    }

    public static DataFolderLock Held(HeldFolder folder, IDisposable hold) =>
        new(folder, hold, isHeldElsewhere: false, whyNone: null);

    public static DataFolderLock HeldByAnother(HeldFolder folder) =>
        new(folder, null, isHeldElsewhere: true, whyNone: null);

    public static DataFolderLock None(HeldFolder folder, string why) => new(folder, null, isHeldElsewhere: false, why);

    public void Dispose()
    {
        hold?.Dispose();
        Folder.Dispose();
    }
}
