/*
 * Holds the notification entries from content and finds one by its id.
 */
using Dustroad.Engine.Assets;
using Game.Foundation;

namespace Game.Services;

public sealed class NotificationInfo
{
    [Setting] private readonly string? notificationId;
    [Setting] private readonly string? iconId;

    public string? NotificationId => notificationId;

    public string? IconId => iconId;
}

public sealed class NotificationsInfo : Asset
{
    [Setting] private readonly NotificationInfo defaultNotification = new();
    [Setting] private readonly NotificationInfo[] notifications = [];

    /// <summary>
    /// The first match wins, and an unknown id gives the default entry, whose own ids are null
    /// unless content sets them.
    /// </summary>
    public NotificationInfo GetInfo(string notificationId) =>
        Array.Find(notifications, each => IdUtility.EqualsId(each.NotificationId, notificationId, false)) ??
        defaultNotification;
}
