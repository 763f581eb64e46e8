/*
 * Works on a folder through one open descriptor, passing names relative to it, so the folder stays
 * the same one even if its path comes to lead elsewhere. OpenAt gives the instance, or a
 * FolderByPath when the folder cannot be opened or the native calls are absent. Reading and
 * appending open a file first and then check the open handle, while creating clears the name and
 * opens exclusively. Listing alone goes by the path in Reaching. After a failed call,
 * Unix.LastError is read before another call can change it.
 */
using Microsoft.Win32.SafeHandles;

namespace Dustroad.Engine.Platform;

/// <summary>A folder held by its handle, on Linux and macOS, which every call is made relative to.</summary>
internal sealed class FolderByHandle : HeldFolder
{
    private const int Exclusive = 2;
    private const int NoWait = 4;
    /// <summary>
    /// How many times OpenFolder tries to open before it throws; making the folder takes two, so
    /// one is left for a name that changes in between.
    /// </summary>
    private const int Attempts = 3;

    private readonly SafeFileHandle handle;

    // Why no lock can be had on a folder that is held only to name what is in it.
    private readonly string? whyNoLock;

    private FolderByHandle(string path, SafeFileHandle handle, string? whyNoLock = null)
        : base(path)
    {
        (this.handle, this.whyNoLock) = (handle, whyNoLock);
        // The path through the handle is used only if it can be seen to lead to a folder;
        // otherwise the runtime gets the path that was given.
        var through = Unix.PathThrough(handle);
        Reaching = OperatingSystem.IsLinux() && Directory.Exists(through) ? through : path;
    }

    public override string Reaching { get; }

    // Never to be followed into a file or waited on.
    private static int Careful => Unix.NoFollow | Unix.NoWait | Unix.NotInherited;

    public static HeldFolder OpenAt(string path)
    {
        try
        {
            // NoFollow is absent, so a link standing for this folder is followed, unlike in
            // OpenFolder.
            var descriptor = Unix.Open(path, Unix.ReadOnly | Unix.OnlyAFolder | Unix.NotInherited);
            if (descriptor >= 0)
                return new FolderByHandle(path, new(descriptor, ownsHandle: true));
            var error = Unix.LastError;
            if (error == Unix.Denied && OperatingSystem.IsLinux())
            {
                // A folder that may be written but not listed is held all the same, though it cannot be locked.
                descriptor = Unix.Open(path, Unix.OnlyToNameIn | Unix.OnlyAFolder | Unix.NotInherited);
                if (descriptor >= 0)
                    return new FolderByHandle(path, new(descriptor, ownsHandle: true), Unix.Reason(error));
            }
            return new FolderByPath(path) { WhyNotHeld = Unix.Reason(error) };
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return new FolderByPath(path) { WhyNotHeld = exception.Message };
        }
    }

    public override FileKind KindOf(string name) => FileKinds.OfThisSystem.At(handle, name).Kind;

    public override bool IsOwnPlainFile(string name) => FileKinds.OfThisSystem.At(handle, name).IsOwnPlainFile;

    public override string[] List(bool withFolders = false)
    {
        try
        {
            return [.. (withFolders ? Directory.GetFileSystemEntries(Reaching) : Directory.GetFiles(Reaching))
                .Select(System.IO.Path.GetFileName).OfType<string>()];
        }
        catch (UnauthorizedAccessException)
        {
            throw Unix.Failure(Unix.Denied, Path);
        }
    }

    public override byte[] Read(string name, int largest)
    {
        // The check is made on the opened handle and not on the name, so the file that passes is
        // the one that is read, even if the name is given to another meanwhile.
        using var file = OpenFile(name, Unix.ReadOnly);
        var status = FileKinds.OfThisSystem.Of(file);
        if (!status.IsOwnPlainFile)
            throw new IOException(status.Kind == FileKind.Plain
                ? $"{PathOf(name)} has {status.Links} names, as hard links give it, and only a file of one is read"
                : $"{PathOf(name)} is not a plain file");
        // ReadAtMost reads into a buffer of its own, so the stream needs none.
        using var stream = new FileStream(file, FileAccess.Read, bufferSize: 0);
        return PlainFile.ReadAtMost(stream, largest);
    }

    public override FileStream Create(string name)
    {
        // If something takes the name after the removal, the exclusive opening fails instead of
        // writing into it.
        Remove(name);
        return new(OpenFile(name, Unix.WriteOnly | Unix.Create | Unix.Exclusive), FileAccess.Write);
    }

    public override FileStream Append(string name)
    {
        // Without the Create flag a missing file fails to open, and like other failures here it
        // ends in Create below.
        var descriptor = Unix.OpenAt(handle, name, Unix.WriteOnly | Unix.Append | Careful);
        if (descriptor >= 0)
        {
            var file = new SafeFileHandle(descriptor, ownsHandle: true);
            if (FileKinds.OfThisSystem.Of(file).IsOwnPlainFile)
            {
                // A stream on a handle begins at its start, which is not where the next byte goes.
                var stream = new FileStream(file, FileAccess.Write);
                stream.Seek(0, SeekOrigin.End);
                return stream;
            }
            file.Dispose();
        }
        return Create(name);
    }

    public override void Move(string from, string to)
    {
        // A rename cannot put a file over a folder. If the folder is not empty this throws, and
        // nothing has been renamed.
        if (KindOf(to) == FileKind.Folder)
            RemoveFolder(to);
        if (Unix.RenameAt(handle, from, handle, to) != 0)
            throw Unix.Failure(PathOf(from));
    }

    public override void Remove(string name)
    {
        if (Unix.RemoveAt(handle, name, 0) == 0)
            return;
        var error = Unix.LastError;
        if (error == Unix.NoEntry)
            return;
        // Linux and macOS answer differently when asked to unlink a folder, and NotPermitted has
        // other causes too, so the kind is looked up before the name is treated as one.
        if (error is not (Unix.IsAFolder or Unix.NotPermitted) || KindOf(name) != FileKind.Folder)
            throw Unix.Failure(error, PathOf(name));
        RemoveFolder(name);
    }

    public override HeldFolder OpenFolder(string name)
    {
        string? kept = null;
        // With a plain file at "saves", the first attempt gets NotAFolder, moves it to
        // "saves.kept" and creates the folder, and the second opens it. With nothing there, only
        // the creating is needed.
        for (var attempt = 1; ; attempt++)
        {
            var descriptor = Unix.OpenAt(handle, name, Unix.ReadOnly | Unix.OnlyAFolder | Careful);
            if (descriptor >= 0)
                return new FolderByHandle(PathOf(name), new(descriptor, ownsHandle: true)) { KeptAside = kept };
            var error = Unix.LastError;
            if (attempt == Attempts || error != Unix.NoEntry && error != Unix.NotAFolder && error != Unix.IsALink)
                throw Unix.Failure(error, PathOf(name));
            // A later round that removes only a link gives null, which must not lose the path of a
            // file kept earlier.
            if (error != Unix.NoEntry)
                kept = MakeWay(name) ?? kept;
            // Exists is accepted because another process may have made the folder first; the next
            // opening decides whether it will do. The mode is octal 777, less the process's umask.
            if (Unix.CreateFolderAt(handle, name, 0b111_111_111) != 0 && Unix.LastError != Unix.Exists)
                throw Unix.Failure(PathOf(name));
        }
    }

    public override bool TryLock()
    {
        if (whyNoLock is not null)
            throw new IOException(whyNoLock);
        if (Unix.Lock(handle, Exclusive | NoWait) == 0)
            return true;
        var error = Unix.LastError;
        // Only a lock held elsewhere gives false; other errors throw, so a caller can tell a busy
        // folder from one that cannot be locked.
        return error == Unix.WouldWait ? false : throw new IOException(Unix.Reason(error));
    }

    public override void Dispose() => handle.Dispose();

    private SafeFileHandle OpenFile(string name, int flags)
    {
        var file = new SafeFileHandle(Unix.OpenAt(handle, name, flags | Careful), ownsHandle: true);
        if (!file.IsInvalid)
            return file;
        var error = Unix.LastError;
        throw error == Unix.IsALink
            ? new IOException($"{PathOf(name)} is a link, which is not followed")
            : Unix.Failure(error, PathOf(name));
    }

    // A link goes, and anything else is kept: a plain file may be the player's.
    private string? MakeWay(string name)
    {
        if (KindOf(name) == FileKind.Link)
        {
            Remove(name);
            return null;
        }
        // The rename replaces a file already kept under that name.
        Move(name, AsideOf(name));
        return PathOf(AsideOf(name));
    }

    private void RemoveFolder(string name)
    {
        // A folder that has gone meanwhile counts as removed.
        if (Unix.RemoveAt(handle, name, Unix.RemoveFolder) != 0 && Unix.LastError != Unix.NoEntry)
            throw CannotRemove(PathOf(name), Unix.Reason(Unix.LastError));
    }
}
