/*
 * Holds the ad settings that content supplies; AdsManager takes its starting values for the
 * allowed flags from here, and later changes there do not come back.
 */
using Dustroad.Engine.Assets;

namespace Game.Services;

public sealed class AdsInfo : Asset
{
    [Setting] private readonly bool debugMode;
    [Setting] private readonly string? rewardedAdUnitId;
    [Setting] private readonly string? interstitialAdUnitId;
    [Setting] private readonly bool isInterstitialAllowed;
    [Setting] private readonly float interstitialAdCooldownSeconds;
    [Setting] private readonly string? bannerAdUnitId;
    [Setting] private readonly bool isBannerAllowed;

    public bool DebugMode => debugMode;

    public string? RewardedAdUnitId => rewardedAdUnitId;

    public string? InterstitialAdUnitId => interstitialAdUnitId;

    public bool IsInterstitialAllowed => isInterstitialAllowed;

    public float InterstitialAdCooldownSeconds => interstitialAdCooldownSeconds;

    public string? BannerAdUnitId => bannerAdUnitId;

    public bool IsBannerAllowed => isBannerAllowed;

    /// <summary>
    /// Tells only whether an id is present: null and "" give false, while a single space gives
    /// true. It is independent of the allowed flags, so an ad can be allowed without being
    /// configured.
    /// </summary>
    public bool IsRewardedAdConfigured => !string.IsNullOrEmpty(rewardedAdUnitId);

    public bool IsInterstitialAdConfigured => !string.IsNullOrEmpty(interstitialAdUnitId);

    public bool IsBannerAdConfigured => !string.IsNullOrEmpty(bannerAdUnitId);
}
