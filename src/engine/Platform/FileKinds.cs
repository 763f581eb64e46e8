using System.Runtime.InteropServices;

namespace Dustroad.Engine.Platform;

/// <summary>
/// Tells what stands at a path, as .NET tells a plain file from a FIFO only once it is open, and opening a FIFO waits
/// for the other end. It asks the C library's statx; a library older than that call lacks it, and then the same
/// system call is made directly, where its number is known. Where neither can be made, .NET tells links and folders,
/// an open that does not wait tells a FIFO, and the rest is unknown. It never throws.
/// </summary>
internal sealed class FileKinds
{
    private const int WorkingFolder = -100;
    private const int NoFollow = 0x100;
    private const int KindOnly = 1;

    // The system's error numbers.
    private const int NotPermitted = 1;
    private const int NoEntry = 2;
    private const int NotAFolder = 20;
    private const int NotSeekable = 29;
    private const int NoSuchCall = 38;

    private const int FromHere = 1;

    private readonly StatusCall? library;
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
            library = Marshal.GetDelegateForFunctionPointer<StatusCall>(address);
        (this.systemCall, mayCallLibrary, mayCallSystem) = (systemCall, library is not null, systemCall is not null);
    }

    // The one status call whose record has the same layout on every processor.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int StatusCall(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, [Out] byte[] status);

    public FileKind Of(string path, bool followLinks)
    {
        var (flags, status) = (followLinks ? 0 : NoFollow, new byte[256]);
        if (mayCallLibrary)
        {
            if (Answer(library!(WorkingFolder, path, flags, KindOnly, status), status) is { } told)
                return told;
            mayCallLibrary = false;
        }
        if (mayCallSystem)
        {
            if (CallSystem(path, flags, status) is { } told)
                return told;
            mayCallSystem = false;
        }
        return ByRuntime(path, followLinks);
    }

    private FileKind? CallSystem(string path, int flags, byte[] status)
    {
        try
        {
            return Answer(SystemCall(systemCall!.Value, WorkingFolder, path, flags, KindOnly, status), status);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    // Null where the call cannot be made at all, which then holds for every later call.
    private static FileKind? Answer(nint result, byte[] status)
    {
        // The record begins with the mask of what it tells, and holds the mode at byte 28.
        if (result == 0)
        {
            var isTold = (BitConverter.ToInt32(status, 0) & KindOnly) != 0;
            return isTold ? KindOf(BitConverter.ToUInt16(status, 28)) : FileKind.Unknown;
        }
        return Marshal.GetLastPInvokeError() switch
        {
            NoEntry or NotAFolder => FileKind.Missing,
            NoSuchCall or NotPermitted => null,
            _ => FileKind.Unknown,
        };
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
        if (OpenWithoutWaiting is not { } flags)
            return FileKind.Unknown;
        try
        {
            var descriptor = Open(path, flags);
            if (descriptor < 0)
                return FileKind.Unknown;
            var cannotSeek = Seek(descriptor, 0, FromHere) < 0 && Marshal.GetLastPInvokeError() == NotSeekable;
            Close(descriptor);
            return cannotSeek ? FileKind.Pipe : FileKind.Unknown;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return FileKind.Unknown;
        }
    }

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC, by system.
    private static int? OpenWithoutWaiting => OperatingSystem.IsLinux() ? 0x800 | 0x8_0000
        : OperatingSystem.IsMacOS() ? 0x4 | 0x100_0000
        : null;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static extern nint Seek(int descriptor, nint offset, int whence);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    [DllImport("libc", EntryPoint = "syscall", SetLastError = true)]
    private static extern nint SystemCall(
        nint number, nint folder, string path, nint flags, nint mask, [Out] byte[] status);
}
