namespace Dustroad.Engine.Platform;

/// <summary>A kind of notification, of ordinary importance, that the player can switch off by itself.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

public interface INotifications
{
    /// <summary>The data of the notification that opened the game, if one did.</summary>
    string? OpeningData { get; }

    void Register(NotificationChannel channel);
}
