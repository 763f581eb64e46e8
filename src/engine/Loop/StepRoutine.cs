namespace Dustroad.Engine.Loop;

/// <summary>A routine written as an iterator that yields its waits. It runs at once up to the first.</summary>
public sealed class StepRoutine
{
    internal StepRoutine(IEnumerable<FrameWait> steps, CancellationToken token)
    {
        Completion = RunAsync(steps, token);
        Completion.Launch();
    }

    public Task Completion { get; }

    private static async Task RunAsync(IEnumerable<FrameWait> steps, CancellationToken token)
    {
        foreach (var wait in steps)
            await (wait with { Token = token });
    }
}
