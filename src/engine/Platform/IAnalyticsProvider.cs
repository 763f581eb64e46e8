namespace Dustroad.Engine.Platform;

/// <summary>Receives the game's analytics reports. A host may register any number.</summary>
public interface IAnalyticsProvider
{
    /// <summary>It receives the reports that are addressed to any of these flags.</summary>
    byte Flags { get; }

    void LogEvent(string name, IReadOnlyList<(string Name, object? Value)> arguments);

    /// <param name="value">A number or a text.</param>
    /// <param name="isPrincipal">Whether it describes the player, rather than a moment.</param>
    void LogProperty(string name, object value, bool isPrincipal);

    void LogAdShow(string adType, string placement, string adProvider);

    void LogAdRevenue(double amount, string adType, string placement, string adProvider);
}
