using System.Runtime.InteropServices;

namespace Dustroad.Tests.Support;

/// <summary>
/// A FIFO in a test's folder, which nothing may wait on: whoever does after some seconds is let go, so that the test
/// fails rather than hangs.
/// </summary>
public sealed class Fifo : IDisposable
{
    private readonly Timer letGo;
    private bool hasLetGo;

    public Fifo(string path)
    {
        Assert.Equal(0, MakeFifo(path, 0b110_000_000));
        letGo = new(_ => LetGo(path), null, TimeSpan.FromSeconds(10), Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        letGo.Dispose();
        Assert.False(hasLetGo, "The FIFO was waited on");
    }

    // One who opens it both ways is a writer for those who wait to read, and a reader for those who wait to write.
    private void LetGo(string path)
    {
        hasLetGo = true;
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
        }
        catch (IOException)
        {
            // It was moved away.
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
