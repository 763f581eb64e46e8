using System.Runtime.InteropServices;
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Support;

/// <summary>
/// A FIFO in a test's folder, which nothing may open or wait on. It looks every few seconds whether anyone does, and
/// lets go of whoever waits, so that the test fails rather than hangs; a test that merely runs long is not failed.
/// </summary>
public sealed class Fifo : IDisposable
{
    // Linux's values.
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int NoWait = 0x800;
    private const int WouldWait = 11;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly Timer watch;
    private volatile bool wasOpened;

    public Fifo(string path)
    {
        this.path = path;
        Assert.Equal(0, MakeFifo(path, 0b110_000_000));
        watch = new(_ => LookForOthers(), null, Every, Every);
    }

    public void Dispose()
    {
        using (var stopped = new ManualResetEvent(false))
        {
            watch.Dispose(stopped);
            stopped.WaitOne();
        }
        LookForOthers();
        Assert.False(wasOpened, "The FIFO was waited on");
    }

    private void LookForOthers()
    {
        // Moved away, or replaced by something else, which is then no longer ours to look at.
        if (FileKinds.OfThisSystem.Of(path, followLinks: false) != FileKind.Pipe)
            return;
        if (HasReader() | HasWriter())
            wasOpened = true;
    }

    // A writer that does not wait opens only where a reader has the FIFO open or waits to; and it lets that reader go.
    private bool HasReader()
    {
        var descriptor = Open(path, WriteOnly | NoWait);
        if (descriptor < 0)
            return false;
        Close(descriptor);
        return true;
    }

    // A reader that does not wait always opens, and lets a waiting writer go; an empty FIFO then reads as its end only
    // where no writer has it open.
    private bool HasWriter()
    {
        var descriptor = Open(path, ReadOnly | NoWait);
        if (descriptor < 0)
            return false;
        var read = Read(descriptor, new byte[1], 1);
        var error = Marshal.GetLastPInvokeError();
        Close(descriptor);
        return read > 0 || (read < 0 && error == WouldWait);
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint Read(int descriptor, byte[] buffer, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
