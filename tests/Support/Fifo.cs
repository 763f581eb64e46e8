using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Support;

/// <summary>
/// A FIFO in a test's folder, which nothing may open or wait on. It looks every few seconds whether anyone does, and
/// lets go of whoever waits, so that the test fails rather than hangs; a test that merely runs long is not failed.
/// </summary>
public sealed class Fifo : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly Timer watch;
    private volatile bool wasOpened;

    public Fifo(string path)
    {
        this.path = path;
        Assert.Equal(0, Unix.MakeFifo(path, 0b110_000_000));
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
        var descriptor = Unix.Open(path, Unix.WriteOnly | Unix.NoWait);
        if (descriptor < 0)
            return false;
        Unix.Close(descriptor);
        return true;
    }

    // A reader that does not wait always opens, and lets a waiting writer go; an empty FIFO then reads as its end only
    // where no writer has it open.
    private bool HasWriter()
    {
        var descriptor = Unix.Open(path, Unix.ReadOnly | Unix.NoWait);
        if (descriptor < 0)
            return false;
        var read = Unix.Read(descriptor, new byte[1], 1);
        var error = Unix.LastError;
        Unix.Close(descriptor);
        return read > 0 || (read < 0 && error == Unix.WouldWait);
    }
}
