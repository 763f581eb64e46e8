/*
 * Lets a rewarded ad serve as a price: the price can be paid while an ad is ready, and paying
 * shows the ad and hands its result to the caller. The config's static constructor couples config
 * and broker, so the pairing exists once the config type is first used. The broker listens to the
 * locale until Dispose, which must be called to end that subscription.
 */
using Dustroad.Engine.Assets;
using Game.Economy;

namespace Game.Services;

/// <summary>The price of watching one rewarded ad.</summary>
public sealed class AdsWealth : IWealth;

public sealed class AdsBrokerConfig : IBrokerConfig
{
    static AdsBrokerConfig() => BrokersFactory.Register<AdsBrokerConfig, AdsBroker>();
}

public sealed class AdsBroker : Broker<AdsWealth, AdsBrokerConfig>, IDisposable
{
    private static readonly StringEntry Amount = new("WealthAds");

    private readonly Localization localization = Runtime.Current.Localization;
    private readonly AdsManager ads;
    private string? localizedFormat;

    public AdsBroker(AdsBrokerConfig config, AdsManager ads) : base(config)
    {
        this.ads = ads;
        localization.LocaleChanged += ForgetFormat;
    }

    public void Dispose() => localization.LocaleChanged -= ForgetFormat;

    protected override string GetIconLabel(AdsWealth wealth) => "<sprite name=ads>";

    /// <summary>
    /// Looked up on first use, then kept until a locale change makes ForgetFormat clear it.
    /// </summary>
    protected override string FormatAmount(AdsWealth wealth) => localizedFormat ??= localization.Get(Amount);

    protected override bool CanPay(AdsWealth price) => ads.IsRewardedAdReady.Value;

    protected override void Pay(AdsWealth price, Action<IWealth, bool>? resultHandler) =>
        ads.ShowRewardedAd(result => resultHandler?.Invoke(price, result));

    /// <summary>
    /// Nothing is credited here; the handler hears of success at once.
    /// </summary>
    protected override void Earn(AdsWealth income, Action<IWealth, bool>? resultHandler) =>
        resultHandler?.Invoke(income, true);

    protected override void Listen(AdsWealth wealth, Action callback) => ads.IsRewardedAdReady.Listen(callback);

    protected override void Forget(AdsWealth wealth, Action callback) => ads.IsRewardedAdReady.Forget(callback);

    private void ForgetFormat() => localizedFormat = null;
}
