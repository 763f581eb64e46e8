using Dustroad.Engine.Platform;

namespace Dustroad.Desktop.Services;

/// <summary>The game posts no notifications here, and there is no dialog to ask for that in.</summary>
internal sealed class AbsentNotifications : INotifications, IPermissions
{
    public string? OpeningData => null;

    public void Register(NotificationChannel channel) { }

    public bool IsGranted(string permission) => false;

    public Task<PermissionAnswer> RequestAsync(string permission) => Task.FromResult(PermissionAnswer.Dismissed);
}
