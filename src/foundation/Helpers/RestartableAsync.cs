using Dustroad.Engine.Loop;

namespace Game.Foundation;

/// <summary>
/// An on and off switch for a routine. The owner's token cancels the routine, but leaves the switch on.
/// </summary>
public sealed class RestartableAsync(Func<CancellationToken, Task> executor, CancellationToken token)
{
    private CancellationTokenSource? cancellation;

    public bool IsRunning
    {
        get => cancellation is not null;
        set
        {
            if (value == IsRunning)
                return;
            if (value)
            {
                cancellation = CancellationTokenSource.CreateLinkedTokenSource(token);
                executor(cancellation.Token).Launch();
            }
            else
            {
                using var stopped = cancellation!;
                cancellation = null;
                stopped.Cancel();
            }
        }
    }
}
