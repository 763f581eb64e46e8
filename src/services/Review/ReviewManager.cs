using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Platform;
using Dustroad.Engine.Scenes;

namespace Game.Services;

/// <summary>Asks for a review inside the game where the platform can, and else opens the game's store page.</summary>
public sealed class ReviewManager : Behaviour
{
    private const double ReturnSeconds = 1.618;

    /// <summary>The stores' web addresses, without a path.</summary>
    [Setting(Required = true)] private readonly string storeAddress = "";
    [Setting] private readonly string? iosStoreAddress;

    [Setting] private readonly ulong iosAppId;

    private IInAppReview? reviewManager;
    private ReviewToken? reviewInfo;

    public string PlayStoreURL =>
        $"{storeAddress}/store/apps/details?id={Uri.EscapeDataString(Runtime.Project.Identifier)}";

    public string AppStoreURL => $"{iosStoreAddress}/app/id{iosAppId}";

    public static async Task WaitForReturn(CancellationToken ct) =>
        await Runtime.Current.Loop.WallDelay(ReturnSeconds, ct);

    public void GotoReview() => LaunchReviewAsync(DestroyToken).Launch();

    public Task GotoReviewAsync(CancellationToken ct) => LaunchReviewAsync(ct);

    public async Task LaunchReviewAsync(CancellationToken ct)
    {
        if (reviewManager is not null && reviewInfo is { } token)
        {
            // A token serves one flow, even if the next request comes while this one is open.
            reviewInfo = null;
            if (await reviewManager.LaunchAsync(token).WaitAsync(ct) == ReviewError.None)
                return;
        }
        await GotoStoreAsync(ct);
    }

    public void GotoStore() => Runtime.Services.Resolve<IUrlOpener>().Open(PlayStoreURL);

    public Task GotoStoreAsync(CancellationToken ct)
    {
        GotoStore();
        return WaitForReturn(ct);
    }

    protected override void FirstFrame() => PrepareAsync().Launch();

    private async Task PrepareAsync()
    {
        reviewManager ??= Runtime.Services.Resolve<IInAppReview>();
        if (await reviewManager.RequestTokenAsync().WaitAsync(DestroyToken) is (ReviewError.None, var token))
            reviewInfo = token;
    }
}
