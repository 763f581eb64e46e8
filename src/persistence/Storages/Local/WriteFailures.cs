namespace Game.Saves;

/// <summary>
/// Tells of the failing writes of one state without flooding the log: the first in full, those that follow as a
/// count once a minute, and the end of the failures. None goes untold: the count of the last ones is told when
/// saving works again, or when the game quits.
/// </summary>
internal sealed class WriteFailures(StateName name, SaveFile file)
{
    private const double QuietSeconds = 60;

    private int untold;
    private string lastReason = "";
    private double? lastTold;

    public void Add(Exception exception, double now)
    {
        (untold, lastReason) = (untold + 1, exception.Message);
        if (lastTold is { } last && now - last < QuietSeconds)
            return;
        if (lastTold is null)
        {
            Log.Error($"While saving '{name}' with paths {file}");
            Log.Exception(exception);
            untold = 0;
        }
        else
        {
            TellUntold();
        }
        lastTold = now;
    }

    public void Ended()
    {
        if (lastTold is null)
            return;
        TellUntold();
        Log.Info($"'{name}' is saved again");
        lastTold = null;
    }

    public void TellUntold()
    {
        if (untold > 0)
            Log.Error($"Saving '{name}' has failed {untold} more times, the last time with: {lastReason}");
        untold = 0;
    }
}
