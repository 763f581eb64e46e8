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
        var kept = 0;
        foreach (var entry in testing)
        {
            try
            {
                if (entry.Wait.IsOver)
                    entry.Continuation();
                else
                    waiting.Insert(kept++, entry);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        testing.Clear();
    }
}
