/*
 * Fans each report out to the analytics providers whose flags match. The short overloads pass All
 * to the ones that take a service mask, and these end in Report, which picks the providers.
 * Counters that must survive a restart go through AnalyticsState, which AddTracked shares with the
 * session reports.
 */
using Autofac;
using Core.Analytics;
using Dustroad.Engine.Platform;
using static Game.Services.AnalyticsService;

namespace Game.Services;

/// <summary>The one place through which the game reports to analytics providers.</summary>
public sealed partial class AnalyticsManager(
    AnalyticsInfo info, AnalyticsState state, NotificationsManager notifications)
{
    private readonly IAnalyticsProvider[] providers = Runtime.Current.Services.Resolve<IAnalyticsProvider[]>();
    /// <summary>
    /// Read once at construction; the session part attaches it to the app_start event.
    /// </summary>
    private readonly string? notificationReferer = notifications.GetReferer();

    public AnalyticsInfo Info { get; } = info;

    public void LogEvent(string eventName, params (string Name, object? Value)[] arguments) =>
        LogEvent(All, eventName, arguments);

    public void LogEvent(
        AnalyticsService services, string eventName, params (string Name, object? Value)[] arguments) =>
        Report(services, provider => provider.LogEvent(eventName, arguments));

    public void LogProperty(string scope, string name, double value, bool isPrincipal) =>
        LogProperty(All, scope, name, value, isPrincipal);

    public void LogProperty(AnalyticsService services, string scope, string name, double value, bool isPrincipal) =>
        Report(services, provider => provider.LogProperty(FullName(scope, name), value, isPrincipal));

    public void LogProperty(string scope, string name, string value, bool isPrincipal) =>
        LogProperty(All, scope, name, value, isPrincipal);

    public void LogProperty(AnalyticsService services, string scope, string name, string value, bool isPrincipal) =>
        Report(services, provider => provider.LogProperty(FullName(scope, name), value, isPrincipal));

    public void LogAdShow(string adType, string placement, string adProvider) =>
        LogAdShow(All, adType, placement, adProvider);

    public void LogAdShow(AnalyticsService services, string adType, string placement, string adProvider) =>
        Report(services, provider => provider.LogAdShow(adType, placement, adProvider));

    public void LogAdRevenue(double amount, string adType, string placement, string adProvider) =>
        LogAdRevenue(All, amount, adType, placement, adProvider);

    public void LogAdRevenue(
        AnalyticsService services, double amount, string adType, string placement, string adProvider) =>
        Report(services, provider => provider.LogAdRevenue(amount, adType, placement, adProvider));

    /// <summary>Adds to a saved counter, and reports and returns its new value.</summary>
    public double AddTracked(string scope, string name, double add)
    {
        // With "click" and "buy" the key is "click_buy"; a stored 4 plus 1 is saved, reported and
        // returned as 5. A key not yet stored counts from 0.
        var key = FullName(scope, name);
        var value = state.Get(key) + add;
        state.Set(key, value);
        LogProperty(scope, name, value, isPrincipal: false);
        return value;
    }

    /// <summary>
    /// Joined names serve both as property names and as saved keys, so they must stay distinct:
    /// ("a_b", "c") and ("a", "b_c") share one counter, and ("app", "lifetime") is the key of the
    /// saved running time.
    /// </summary>
    private static string FullName(string scope, string name) => $"{scope}_{name}";

    private void Report(AnalyticsService services, Action<IAnalyticsProvider> deliver)
    {
        foreach (var provider in providers)
        {
            // One common bit is enough: flags 6 match Second, since 6 & 2 is 2. A provider with
            // flags 0 gets nothing, even from All.
            if ((provider.Flags & (byte)services) != 0)
                Guard.Call(deliver, provider);
        }
    }
}
