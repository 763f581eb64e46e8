using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Economy;
using Game.Foundation;

namespace Game.Services;

/// <summary>
/// Forbids interstitials and banners while any cause blocks them. It listens for as long as the stat lives, so it
/// belongs under the game scope rather than in a scene.
/// </summary>
public sealed class AdsBlocker : Behaviour
{
    public const string IdNoAds = "NoAds";

    [Inject] private readonly AdsManager ads = null!;
    [Inject] private readonly IStatsManager stats = null!;

    /// <summary>One vote for each cause; missing before the first frame.</summary>
    public StatComposite NoAds { get; private set; } = null!;

    public void Block(string cause) => NoAds.Add(cause, 1);

    public void Unblock(string cause) => NoAds.UnAdd(cause, 1);

    protected override void FirstFrame()
    {
        NoAds = stats.DeclareComposite(IdNoAds, 0)!;
        if (ads.IsBannerAllowed.Value)
            NoAds.ListenNow<double>(UpdateNoAds);
    }

    private void UpdateNoAds(double disallowAds)
    {
        ads.IsInterstitialAllowed.Value = disallowAds < 0.5;
        ads.IsBannerAllowed.Value = disallowAds < 0.5;
    }
}
