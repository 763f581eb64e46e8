namespace Dustroad.Engine.Loop;

public static class Routines
{
    /// <summary>Lets a routine run on its own. Cancellation ends it silently; any other failure is logged.</summary>
    public static async void Launch(this Task routine)
    {
        await routine.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (routine.Exception?.InnerException is { } failure and not OperationCanceledException)
            Log.Exception(failure);
    }
}
