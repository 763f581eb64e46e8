namespace Dustroad.Engine.Platform;

public enum PermissionAnswer
{
    Granted,
    Denied,
    Dismissed,
}

public interface IPermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks the player, who may never answer.</summary>
    Task<PermissionAnswer> RequestAsync(string permission);
}
