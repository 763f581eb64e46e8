/*
 * Keeps suspended routines in two lists that swap on each pass, so continuations can add waits
 * while the old list is walked.
 */
namespace Dustroad.Engine.Loop;

/// <summary>The routines that wait for one phase, in the order they began to wait.</summary>
internal sealed class WaitList
{
    private List<(FrameWait Wait, Action Continuation)> waiting = [];
    private List<(FrameWait Wait, Action Continuation)> testing = [];

    public int Count => waiting.Count;

    public void Add(FrameWait wait, Action continuation) => waiting.Add((wait, continuation));

    public void ResumeFinished()
    {
        (waiting, testing) = (testing, waiting);
        // Unfinished waits go in ahead of new ones: A kept, B resumed and adding X, C kept gives
        // A, C, X.
        var kept = 0;
        foreach (var entry in testing)
        {
            if (entry.Wait.IsOver)
                Guard.Call(entry.Continuation);
            else
                waiting.Insert(kept++, entry);
        }
        testing.Clear();
    }
}
