using Game.Foundation;

namespace Game.Economy;

public static class StatsManagerUtility
{
    /// <summary>Attaches the listener to the stat and calls it, as soon as the stat exists.</summary>
    public static void ListenRequired(this IStatsManager manager, string id, Action listener) =>
        manager.RequireStat(id, listener.Handler_ListenStat);

    /// <summary>Cancels a <see cref="ListenRequired"/> that still waits for its stat.</summary>
    public static void ForgetRequired(this IStatsManager manager, string id, Action listener) =>
        manager.ForgetRequiredStat(id, listener.Handler_ListenStat);

    public static void Handler_ListenStat(this Action listener, IStat stat) => stat.ListenNow(listener);
}
