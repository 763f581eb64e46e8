using Autofac;
using Dustroad.Engine.Platform;
using Game.Foundation;

namespace Game.Services;

/// <summary>Registers the notification channel, and asks once in an installation for the right to post.</summary>
public sealed class NotificationsManager
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";

    private readonly INotifications notifications = Runtime.Current.Services.Resolve<INotifications>();
    private readonly IPermissions permissions = Runtime.Current.Services.Resolve<IPermissions>();

    private readonly MutablePlayerPref<bool> wasPermissionRequested =
        MutablePlayerPref.Create("Notifications_WasRequested", false);

    private readonly MutablePlayerPref<bool> enabled = MutablePlayerPref.Create("Notifications_Enabled", false);

    public NotificationsManager(NotificationsInfo info)
    {
        Info = info;
        notifications.Register(new("main", "Game", "Generic notifications"));
    }

    public NotificationsInfo Info { get; }

    /// <param name="ct">Not heeded: an answer counts whenever it comes.</param>
    public async Task RequestPermission(CancellationToken ct)
    {
        if (wasPermissionRequested.Value || permissions.IsGranted(Permission))
            return;

        var answer = await permissions.RequestAsync(Permission);
        Log(answer switch
        {
            PermissionAnswer.Granted => $"Permission granted: {Permission}",
            PermissionAnswer.Denied => $"Permission denied: {Permission}",
            _ => $"Permission dismissed: {Permission}",
        });
        enabled.Value = answer == PermissionAnswer.Granted;
        wasPermissionRequested.Value = true;
    }

    /// <summary>The data of the notification that opened the game, if one did.</summary>
    public string? GetReferer() => notifications.OpeningData;

    public void Log(string message) => Dustroad.Engine.Log.Info($"{nameof(NotificationsManager)}: {message}");
}
