namespace Dustroad.App;

/// <summary>
/// Ends the process when the game does not begin to quit within a grace of being asked to, as while its one thread
/// builds a scene that takes long. The game heeds the wish only between frames, and nothing in a frame looks for it.
/// </summary>
/// <remarks>
/// Ending at any point is safe for the saves: each is written beside its file and then renamed over it, so a write that
/// is cut short leaves the old file whole.
/// </remarks>
internal sealed class QuitDeadline : IDisposable
{
    private const int Waiting = 0;
    private const int Quitting = 1;
    private const int Ending = 2;

    private readonly ITimer timer;
    private readonly CancellationTokenRegistration asked;
    private readonly Action endProcess;
    private int stage = Waiting;

    /// <param name="endProcess">Called once, on another thread than the game's, if the grace runs out.</param>
    public QuitDeadline(CancellationToken quit, TimeSpan grace, TimeProvider time, Action endProcess)
    {
        this.endProcess = endProcess;
        timer = time.CreateTimer(_ => End(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        asked = quit.Register(() => timer.Change(grace, Timeout.InfiniteTimeSpan));
    }

    /// <summary>Called on the game's thread as it begins to quit in order, for whatever reason it quits.</summary>
    /// <returns>
    /// False when the grace has run out: the process is ending, and the game must not begin its last saves.
    /// </returns>
    public bool BeginQuit() => Interlocked.CompareExchange(ref stage, Quitting, Waiting) != Ending;

    public void Dispose()
    {
        asked.Dispose();
        timer.Dispose();
    }

    private void End()
    {
        if (Interlocked.CompareExchange(ref stage, Ending, Waiting) == Waiting)
            endProcess();
    }
}
