/*
 * Turns each analytics call into one text line and passes it through Write, which adds a common
 * prefix for the log.
 */
using Dustroad.Engine.Platform;

namespace Dustroad.Desktop.Services;

/// <summary>Writes each report as a line of the log. Nothing leaves the machine.</summary>
internal sealed class AnalyticsLog : IAnalyticsProvider
{
    /// <summary>
    /// All eight bits are set, so a test for any single flag succeeds.
    /// </summary>
    public byte Flags => byte.MaxValue;

    /// <summary>
    /// A null value is spelled out, as in "event open level=3 skin=null".
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<(string Name, object? Value)> arguments) =>
        Write($"event {name}{string.Concat(arguments.Select(each => $" {each.Name}={each.Value ?? "null"}"))}");

    /// <summary>
    /// The isPrincipal mark is not written.
    /// </summary>
    public void LogProperty(string name, object value, bool isPrincipal) => Write($"property {name}={value}");

    public void LogAdShow(string adType, string placement, string adProvider) =>
        Write($"ad shown type={adType} placement={placement} provider={adProvider}");

    public void LogAdRevenue(double amount, string adType, string placement, string adProvider) =>
        Write($"ad revenue amount={amount} type={adType} placement={placement} provider={adProvider}");

    private static void Write(string report) => Log.Info($"Analytics: {report}");
}
