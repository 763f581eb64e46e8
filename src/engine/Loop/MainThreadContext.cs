/*
 * Queues callbacks until RunPosted runs them in posting order on the thread that calls it.
 */
using System.Collections.Concurrent;

namespace Dustroad.Engine.Loop;

/// <summary>Brings routines that awaited background work back to the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // Counting once up front leaves work that a callback posts for the next call, so reposting
        // cannot prolong this loop.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Guard.Call(static work => work.Callback(work.State), work);
    }
}
