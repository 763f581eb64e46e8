/*
 * Stands in for the phone's services as one object, which Install registers under all its
 * interfaces, so that the test and the game share its state. Calls keeps the noted requests in
 * order, and the two completion sources hold a token or permission request open until the test
 * sets its result.
 */
using Autofac;
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Support;

/// <summary>A phone's platform services, which answer as the test says and note what they were asked.</summary>
public sealed class FakePlatform : IUrlOpener, IInAppReview, INotifications, IPermissions, ISocialSdk
{
    /// <summary>
    /// Token requests and IsGranted leave no note here, so a test can't count them by this list.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Every request returns this one task, so a repeated request gets the same answer.
    /// </summary>
    public TaskCompletionSource<(ReviewError, ReviewToken?)> TokenRequest { get; } = new();

    public TaskCompletionSource<PermissionAnswer> PermissionRequest { get; } = new();

    public ReviewError FlowError { get; init; }

    public bool HasPermission { get; init; }

    public string? OpeningData { get; init; }

    public void Install(ContainerBuilder builder) => builder.RegisterInstance(this).AsImplementedInterfaces();

    public void Open(string url) => Calls.Add(url);

    public Task<(ReviewError Error, ReviewToken? Token)> RequestTokenAsync() => TokenRequest.Task;

    public Task<ReviewError> LaunchAsync(ReviewToken token)
    {
        Calls.Add("review");
        return Task.FromResult(FlowError);
    }

    public void Register(NotificationChannel channel) => Calls.Add($"channel {channel.Id}");

    public bool IsGranted(string permission) => HasPermission;

    public Task<PermissionAnswer> RequestAsync(string permission)
    {
        Calls.Add("permission");
        return PermissionRequest.Task;
    }

    public void Initialize() => Calls.Add("social");
}
