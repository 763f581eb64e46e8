namespace Game.Saves;

/// <summary>
/// Tells of the failing writes of one state without flooding the log: the first in full, those that follow as a
/// count once a minute, and the end of the failures.
/// </summary>
internal sealed class WriteFailures(StateName name, SaveFile file)
{
    private const double QuietSeconds = 60;

    private int untold;
    private double? lastTold;

    public void Add(Exception exception, double now)
    {
        untold++;
        if (lastTold is { } last && now - last < QuietSeconds)
            return;
        if (lastTold is null)
        {
            Log.Error($"While saving '{name}' with paths {file}");
            Log.Exception(exception);
        }
        else
        {
            Log.Error($"Saving '{name}' has failed {untold} more times, the last time with: {exception.Message}");
        }
        (untold, lastTold) = (0, now);
    }

    public void Ended()
    {
        if (lastTold is null)
            return;
        Log.Info($"'{name}' is saved again");
        (untold, lastTold) = (0, null);
    }
}
