using System.Runtime.InteropServices;

namespace Dustroad.App;

/// <summary>
/// Locks a data folder itself with <c>flock</c>, on Linux and macOS. The lock belongs to the folder, by whatever path
/// it is reached, rather than to a file in it that can be removed, replaced or be something else; and no switch that
/// turns off .NET's own file locks touches it.
/// </summary>
internal static class FolderLock
{
    private const int Exclusive = 2;
    private const int NoWait = 4;

    public static DataFolderLock Take(string folder)
    {
        OpenFolder? opened = null;
        try
        {
            opened = OpenFolder.At(folder);
            if (opened.IsInvalid)
                return DataFolderLock.None(LastError());
            if (Lock(opened.Descriptor, Exclusive | NoWait) == 0)
                return DataFolderLock.Held(opened);
            var error = Marshal.GetLastPInvokeError();
            opened.Dispose();
            return error == (OperatingSystem.IsMacOS() ? 35 : 11) // EWOULDBLOCK
                ? DataFolderLock.HeldByAnother()
                : DataFolderLock.None(Marshal.GetPInvokeErrorMessage(error));
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            opened?.Dispose();
            return DataFolderLock.None(exception.Message);
        }
    }

    private static string LastError() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(int descriptor, int operation);

    /// <summary>A folder open to read, whose descriptor the system closes with the process.</summary>
    private sealed class OpenFolder : SafeHandle
    {
        private OpenFolder()
            : base(-1, ownsHandle: true)
        {
        }

        public override bool IsInvalid => handle < 0;

        public int Descriptor => (int)handle;

        public static OpenFolder At(string folder)
        {
            var opened = new OpenFolder();
            opened.SetHandle(Open(folder, OpenFlags));
            return opened;
        }

        protected override bool ReleaseHandle() => Close(Descriptor) == 0;

        // O_RDONLY | O_DIRECTORY | O_CLOEXEC: the lock must not pass to a process that the game starts, such as a
        // browser, which would hold it after the game. Linux gives O_DIRECTORY another value on some processors.
        private static int OpenFlags => OperatingSystem.IsMacOS() ? 0x10_0000 | 0x100_0000
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
                ? 0x4000 | 0x8_0000
                : 0x1_0000 | 0x8_0000;

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open(string path, int flags);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int Close(int descriptor);
    }
}
