using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Services;

/// <summary>The game's side of showing ads. No provider stands behind it, so no ad is ever ready or shown.</summary>
public sealed class AdsManager(AdsInfo info) : IAsyncStart
{
    private readonly Mutable<bool> isInitialized = new(true);
    private readonly Mutable<bool> isRewardedAdReady = new();
    private readonly List<string> placementsStack = [];

#pragma warning disable CS0067 // A provider would raise them.
    /// <summary>With the ad's type, its placement and its provider.</summary>
    public event Action<string, string, string>? RewardedAdShow;

    /// <summary>With the amount, the ad's type, its placement and its provider.</summary>
    public event Action<double, string, string, string>? RevenueConfirmed;
#pragma warning restore CS0067

    public IReadOnlyMutable<bool> IsInitialized => isInitialized;

    public IReadOnlyMutable<bool> IsRewardedAdReady => isRewardedAdReady;

    public Mutable<bool> IsInterstitialAllowed { get; } = new(info.IsInterstitialAllowed);

    public Mutable<bool> IsBannerAllowed { get; } = new(info.IsBannerAllowed);

    /// <summary>Where in the game the player is, the most recent last.</summary>
    public IReadOnlyList<string> Placements => placementsStack;

    public Task StartAsync(CancellationToken token) => Task.CompletedTask;

    /// <summary>Grants the reward at once.</summary>
    public void ShowRewardedAd(Action<bool>? onComplete) => onComplete?.Invoke(true);

    public void ShowInterstitialAd() { }

    public void PushPlacement(string placement) => placementsStack.Add(placement);

    public void PopPlacement(string placement)
    {
        if (placementsStack.LastIndexOf(placement) is >= 0 and var index)
            placementsStack.RemoveAt(index);
        else
            LogException("pop placement", new ArgumentOutOfRangeException(
                placement, string.Join(", ", placementsStack), "Placement not found in the stack"));
    }

    public void LogException(string context, Exception e)
    {
        Log.Error($"{nameof(AdsManager)}: while {context} exception {e.GetType()} occured:");
        Log.Exception(e);
    }
}
