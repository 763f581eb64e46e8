using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dustroad.Engine.Platform;

/// <summary>
/// Tells what stands at a path, or what a handle is open on, as .NET tells a plain file from a FIFO only once it is
/// open, and opening a FIFO waits for the other end. On Linux it asks the C library's statx; a library older than that
/// call lacks it, and then the same system call is made directly, where its number is known. On macOS it asks fstatat
/// and fstat. Where no call can be made, .NET tells links and folders, a FIFO is one that cannot seek, and the rest is
/// unknown. It never throws.
/// </summary>
internal sealed class FileKinds
{
    private const int WorkingFolder = -100;
    private const int NoFollow = 0x100;
    private const int OfTheHandle = 0x1000;
    private const int AppleWorkingFolder = -2;
    private const int AppleNoFollow = 0x20;

    // What is asked: the kind and the number of links.
    private const int KindOnly = 1;
    private const int LinksOnly = 4;
    private const int Asked = KindOnly | LinksOnly;

    private const int FromHere = 1;

    private readonly Unix.StatusCall? library;
    private readonly nint? systemCall;
    private bool mayCallLibrary;
    private bool mayCallSystem;

    public static FileKinds OfThisSystem { get; } = new("statx", SystemCallNumber);

    public static nint? SystemCallNumber => OperatingSystem.IsLinux()
        ? RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 332,
            Architecture.Arm64 => 291,
            _ => null,
        }
        : null;

    /// <param name="entryPoint">The C library's name for the call.</param>
    /// <param name="systemCall">The call's number on this processor, if it is known.</param>
    public FileKinds(string entryPoint, nint? systemCall)
    {
        if (OperatingSystem.IsLinux() &&
            NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), entryPoint, out var address))
            library = Marshal.GetDelegateForFunctionPointer<Unix.StatusCall>(address);
        (this.systemCall, mayCallLibrary, mayCallSystem) = (systemCall, library is not null, systemCall is not null);
    }

    public FileKind Of(string path, bool followLinks) =>
        Ask(WorkingFolder, path, followLinks ? 0 : NoFollow)?.Kind ?? ByRuntime(path, followLinks);

    /// <summary>What stands at a name in a folder that is held open; a link is told as a link.</summary>
    public FileStatus At(SafeHandle folder, string name) => Ask(Number(folder), name, NoFollow) ??
        new(ByRuntime(Path.Combine(Unix.PathThrough(folder), name), followLinks: false));

    /// <summary>What the handle is open on.</summary>
    public FileStatus Of(SafeHandle file) => Ask(Number(file), "", OfTheHandle) ?? new(BySeeking(file));

    private static int Number(SafeHandle handle) => (int)handle.DangerousGetHandle();

    // Null where no call can be made.
    private FileStatus? Ask(int folder, string path, int flags)
    {
        if (OperatingSystem.IsMacOS())
            return AskApple(folder, path, flags);
        var status = new byte[256];
        if (mayCallLibrary)
        {
            if (Answer(library!(folder, path, flags, Asked, status), status) is { } told)
                return told;
            mayCallLibrary = false;
        }
        if (mayCallSystem)
        {
            if (CallSystem(folder, path, flags, status) is { } told)
                return told;
            mayCallSystem = false;
        }
        return null;
    }

    private FileStatus? CallSystem(int folder, string path, int flags, byte[] status)
    {
        try
        {
            return Answer(Unix.SystemCall(systemCall!.Value, folder, path, flags, Asked, status), status);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    // Null where the call cannot be made at all, which then holds for every later call.
    private static FileStatus? Answer(nint result, byte[] status)
    {
        // The record begins with the mask of what it tells, and holds the links at byte 16 and the mode at 28.
        if (result == 0)
        {
            var told = BitConverter.ToInt32(status, 0);
            var kind = (told & KindOnly) != 0 ? KindOf(BitConverter.ToUInt16(status, 28)) : FileKind.Unknown;
            var links = (told & LinksOnly) != 0 ? BitConverter.ToUInt32(status, 16) : 1;
            return new(kind, links);
        }
        return Unix.LastError switch
        {
            Unix.NoEntry or Unix.NotAFolder => new(FileKind.Missing),
            Unix.NotPermitted => null,
            var error when error == Unix.NoSuchCall => null,
            _ => new(FileKind.Unknown),
        };
    }

    private static FileStatus? AskApple(int folder, string path, int flags)
    {
        var status = new byte[144];
        try
        {
            var result = (flags & OfTheHandle) != 0
                ? Unix.StatusOnApple(folder, status)
                : Unix.StatusAtOnApple(
                    folder == WorkingFolder ? AppleWorkingFolder : folder, path, status,
                    (flags & NoFollow) != 0 ? AppleNoFollow : 0);
            if (result != 0)
                return new(Unix.LastError is Unix.NoEntry or Unix.NotAFolder ? FileKind.Missing : FileKind.Unknown);

            // The mode is at byte 4 and the links at 6.
            return new(KindOf(BitConverter.ToUInt16(status, 4)), BitConverter.ToUInt16(status, 6));
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    private static FileKind KindOf(int mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Plain,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.Link,
        0x1000 => FileKind.Pipe,
        _ => FileKind.Special,
    };

    private static FileKind ByRuntime(string path, bool followLinks)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                if (!followLinks)
                    return FileKind.Link;
                path = info.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
            }
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? ByOpening(path) : FileKind.Missing;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return FileKind.Unknown;
        }
    }

    // What no status call told: a FIFO, opened without waiting for its other end, is one that cannot seek.
    private static FileKind ByOpening(string path)
    {
        if (OperatingSystem.IsWindows())
            return FileKind.Unknown;
        try
        {
            using var file = new SafeFileHandle(Unix.Open(path, Unix.ReadOnly | Unix.NoWait | Unix.NotInherited), true);
            return file.IsInvalid ? FileKind.Unknown : BySeeking(file);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return FileKind.Unknown;
        }
    }

    private static FileKind BySeeking(SafeHandle file) =>
        Unix.Seek(file, 0, FromHere) < 0 && Unix.LastError == Unix.NotSeekable ? FileKind.Pipe : FileKind.Unknown;
}
