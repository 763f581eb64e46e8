using System.Runtime.InteropServices;

namespace Dustroad.Engine.Platform;

/// <summary>The C library's calls that .NET does not make for us, with their numbers on Linux and macOS.</summary>
internal static class Unix
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;

    // The system's error numbers that the two share.
    public const int NotPermitted = 1;
    public const int NoEntry = 2;
    public const int Exists = 17;
    public const int NotAFolder = 20;
    public const int IsAFolder = 21;
    public const int NotSeekable = 29;
    public const int Denied = 13;

    private const string Library = "libc";

    // Less what the user's umask takes away.
    private const uint AnyoneMayWrite = 0b110_110_110;

    private static bool IsMac => OperatingSystem.IsMacOS();

    // Linux gives a few of the flags other values on these processors.
    private static bool HasArmFlags =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le;

    public static int Create => IsMac ? 0x200 : 0x40;

    public static int Exclusive => IsMac ? 0x800 : 0x80;

    public static int Append => IsMac ? 0x8 : 0x400;

    public static int NoWait => IsMac ? 0x4 : 0x800;

    public static int OnlyAFolder => IsMac ? 0x10_0000 : HasArmFlags ? 0x4000 : 0x1_0000;

    public static int NoFollow => IsMac ? 0x100 : HasArmFlags ? 0x8000 : 0x2_0000;

    /// <summary>Linux's open of a folder that may be searched and written but not read, only to be named relative to.</summary>
    public const int OnlyToNameIn = 0x20_0000;

    /// <summary>
    /// Not passed on to a process that the game starts, such as a browser, which would hold the data folder's lock or
    /// its files after the game.
    /// </summary>
    public static int NotInherited => IsMac ? 0x100_0000 : 0x8_0000;

    public static int RemoveFolder => IsMac ? 0x80 : 0x200;

    public static int WouldWait => IsMac ? 35 : 11;

    public static int NoSuchCall => IsMac ? 78 : 38;

    /// <summary>What opening a link without following it fails with.</summary>
    public static int IsALink => IsMac ? 62 : 40;

    public static int LastError => Marshal.GetLastPInvokeError();

    public static string Reason(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>A path that leads to what the handle is open on, whatever has since become of its name.</summary>
    public static string PathThrough(SafeHandle handle) =>
        $"{(IsMac ? "/dev/fd" : "/proc/self/fd")}/{handle.DangerousGetHandle()}";

    /// <summary>The failure of the last call on the path, as .NET would throw it.</summary>
    public static Exception Failure(string path) => Failure(LastError, path);

    public static Exception Failure(int error, string path) => error switch
    {
        NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        Denied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"{Reason(error)} : '{path}'", error),
    };

    /// <summary>Opens a file or folder by its name in the folder; a new file gets read and write for all.</summary>
    public static int OpenAt(SafeHandle folder, string name, int flags) =>
        IsMac && RuntimeInformation.ProcessArchitecture == Architecture.Arm64
            ? OpenAtOnApplesProcessor(folder, name, flags, 0, 0, 0, 0, 0, AnyoneMayWrite)
            : OpenAt(folder, name, flags, AnyoneMayWrite);

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    public static extern int Open(string path, int flags);

    [DllImport(Library, EntryPoint = "close", SetLastError = true)]
    public static extern int Close(int descriptor);

    /// <summary>Makes the second descriptor lead where the handle does, in place of where it led.</summary>
    [DllImport(Library, EntryPoint = "dup2", SetLastError = true)]
    public static extern int Duplicate(SafeHandle file, nint descriptor);

    [DllImport(Library, EntryPoint = "fsync", SetLastError = true)]
    public static extern int FlushToDisk(SafeHandle file);

    [DllImport(Library, EntryPoint = "flock", SetLastError = true)]
    public static extern int Lock(SafeHandle file, int operation);

    [DllImport(Library, EntryPoint = "lseek", SetLastError = true)]
    public static extern long Seek(SafeHandle file, long offset, int whence);

    [DllImport(Library, EntryPoint = "read", SetLastError = true)]
    public static extern nint Read(int descriptor, byte[] buffer, nint count);

    [DllImport(Library, EntryPoint = "mkdirat", SetLastError = true)]
    public static extern int CreateFolderAt(SafeHandle folder, string name, uint mode);

    [DllImport(Library, EntryPoint = "renameat", SetLastError = true)]
    public static extern int RenameAt(SafeHandle fromFolder, string from, SafeHandle toFolder, string to);

    [DllImport(Library, EntryPoint = "unlinkat", SetLastError = true)]
    public static extern int RemoveAt(SafeHandle folder, string name, int flags);

    [DllImport(Library, EntryPoint = "mkfifo", SetLastError = true)]
    public static extern int MakeFifo(string path, uint mode);

    [DllImport(Library, EntryPoint = "syscall", SetLastError = true)]
    public static extern nint SystemCall(
        nint number, nint folder, string path, nint flags, nint mask, [Out] byte[] status);

    /// <summary>Apple's status of what the handle is open on, in its record of 144 bytes.</summary>
    public static int StatusOnApple(int descriptor, byte[] status) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? StatusOnAppleIntel(descriptor, status)
            : StatusOnAppleArm(descriptor, status);

    /// <summary>Apple's status of what stands at a path in a folder.</summary>
    public static int StatusAtOnApple(int folder, string path, byte[] status, int flags) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? StatusAtOnAppleIntel(folder, path, status, flags)
            : StatusAtOnAppleArm(folder, path, status, flags);

    // The one status call whose record has the same layout on every processor.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    public delegate int StatusCall(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, [Out] byte[] status);

    // Intel's C library keeps the calls of an older, smaller record under the plain names.
    [DllImport(Library, EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int StatusOnAppleIntel(int descriptor, [Out] byte[] status);

    [DllImport(Library, EntryPoint = "fstat", SetLastError = true)]
    private static extern int StatusOnAppleArm(int descriptor, [Out] byte[] status);

    [DllImport(Library, EntryPoint = "fstatat$INODE64", SetLastError = true)]
    private static extern int StatusAtOnAppleIntel(int folder, string path, [Out] byte[] status, int flags);

    [DllImport(Library, EntryPoint = "fstatat", SetLastError = true)]
    private static extern int StatusAtOnAppleArm(int folder, string path, [Out] byte[] status, int flags);

    // The mode is variadic: Linux and Intel pass it as the fourth argument, while Apple's own processors pass it on the
    // stack, where it lands once filler arguments take the registers.
    [DllImport(Library, EntryPoint = "openat", SetLastError = true)]
    private static extern int OpenAt(SafeHandle folder, string name, int flags, uint mode);

    [DllImport(Library, EntryPoint = "openat", SetLastError = true)]
    private static extern int OpenAtOnApplesProcessor(
        SafeHandle folder, string name, int flags, nint fill1, nint fill2, nint fill3, nint fill4, nint fill5, uint mode);
}
