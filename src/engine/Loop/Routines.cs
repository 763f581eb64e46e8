namespace Dustroad.Engine.Loop;

public static class Routines
{
    /// <summary>Lets a routine run on its own. Cancellation ends it silently; any other failure is logged.</summary>
    // Not "async void": a test runner would wait for ever for a routine that the test leaves unfinished.
    public static void Launch(this Task routine) => routine.ContinueWith(
        LogFailure, default, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private static void LogFailure(Task routine)
    {
        if (routine.Exception?.InnerException is { } failure and not OperationCanceledException)
            Log.Exception(failure);
    }
}
