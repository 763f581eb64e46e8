/*
 * Checks the ads manager in the booted shipped game: its permissions, its stack of placements, the
 * blocker, the price paid by watching an ad, and the reports to analytics. The manager is resolved
 * from the game's container, so the exchange, the scene components and the tests act on the same
 * one. No provider of ads is at work here, so the tests play its part by setting the readiness
 * value or calling the event listeners themselves.
 */
using Dustroad.Engine.Scenes;
using Game.Economy;
using Game.Foundation;
using Game.Services;

namespace Dustroad.Tests.Services;

public sealed class AdsTests : IDisposable
{
    private readonly TestGame game = new TestGame(Booting.ShippedWith()).Boot();
    private readonly AdsManager ads;

    public AdsTests() => ads = game.Resolve<AdsManager>();

    /// <summary>
    /// The two flags differ in each row, so a manager that mixed them up would fail.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ThePermissionsStartFromTheConfiguration(bool interstitials, bool banners)
    {
        var info = game.Read<AdsInfo>(
            $"!AdsInfo {{isInterstitialAllowed: {Yaml(interstitials)}, isBannerAllowed: {Yaml(banners)}}}");

        var fresh = new AdsManager(info);

        Assert.Equal((interstitials, banners), (fresh.IsInterstitialAllowed.Value, fresh.IsBannerAllowed.Value));

        static string Yaml(bool value) => value ? "true" : "false";
    }

    [Fact]
    public void PoppingTakesTheLastOccurrenceAndAnUnknownPlacementIsLogged()
    {
        ads.PushPlacement("menu");
        ads.PushPlacement("battle");

        // The shipped scene has already put one "battle" on the stack, which now reads battle,
        // menu, battle. Taking the last one leaves battle, menu; taking the first would leave
        // menu, battle.
        ads.PopPlacement("battle");
        // An unknown placement leaves the stack as it is. The exception is caught and logged with
        // the stack's content in its text.
        ads.PopPlacement("level");

        Assert.Equal(["battle", "menu"], ads.Placements);
        Assert.Equal(
            ["AdsManager: while pop placement exception System.ArgumentOutOfRangeException occured:"],
            game.Log.Take(LogLevel.Error));
        Assert.Contains("battle, menu", Assert.Single(game.Log.Take(LogLevel.Exception)));
    }

    [Fact]
    public void APlacementIsOnTheStackWhileItIsEnabled()
    {
        var placement = game.Runtime.Scenes.Find<AdsPlacement>()!;

        // While the placement is enabled, a new identifier replaces the old entry instead of
        // adding a second one.
        placement.PlacementId = "shop";
        Assert.Equal(["shop"], ads.Placements);
        placement.IsEnabled = false;
        // A change made while it is disabled is only remembered, and reaches the stack when the
        // placement is enabled again.
        placement.PlacementId = "menu";
        Assert.Empty(ads.Placements);
        placement.IsEnabled = true;

        Assert.Equal(["menu"], ads.Placements);
    }

    [Fact]
    public void AdsAreAllowedWhileNoCauseBlocksThem()
    {
        var blocker = game.Runtime.Scenes.Find<AdsBlocker>()!;

        blocker.Block("tutorial");
        blocker.Block("purchase");
        blocker.Block("Purchase");
        blocker.Unblock("tutorial");
        // Causes are compared without regard to case and counted once, so "purchase" and
        // "Purchase" are one cause, and a single Unblock below lifts it.
        Assert.Equal(1, blocker.NoAds.Value);
        Assert.False(ads.IsBannerAllowed || ads.IsInterstitialAllowed);
        blocker.Unblock("purchase");

        Assert.True(ads.IsBannerAllowed && ads.IsInterstitialAllowed);
    }

    [Fact]
    public void AWatchedAdIsNeverPayableAndItsLabelFollowsTheLocale()
    {
        var (exchange, price, results) = (game.Resolve<Exchange>(), new AdsWealth(), new List<bool>());

        exchange.Pay(price, (_, success) => results.Add(success));
        exchange.Earn(price, (_, success) => results.Add(success));
        ads.ShowRewardedAd(results.Add);
        // Paying fails because no ad is ready. Earning and showing an ad both report success even
        // without a provider.
        Assert.Equal([false, true, true], results);

        Assert.Equal("<sprite name=ads>\u00A0Watch an ad", exchange.FormatFull(price));
        ((IDictionary<string, string>)game.Runtime.Project.StringTables[0].Entries)["WealthAds"] = "Reklame";
        // The new entry went into the table that "de" reads, so the label stays as it was until
        // the locale changes.
        Assert.Equal("Watch an ad", exchange.FormatAmount(price));
        game.Runtime.Localization.Locale = "de";
        Assert.Equal("Reklame", exchange.FormatAmount(price));
    }

    [Fact]
    public void OnceAProviderHasAnAdReadyThePriceIsPayableAndItsListenersHearOfIt()
    {
        var (exchange, price, heard) = (game.Resolve<Exchange>(), new AdsWealth(), new List<string>());
        // The manager shows this value as read-only; the cast lets the test set it as a provider
        // would.
        var isReady = (Mutable<bool>)ads.IsRewardedAdReady;
        void Changed() => heard.Add("changed");
        exchange.Listen(price, Changed);

        isReady.Value = true;
        exchange.Pay(price, (_, success) => heard.Add($"paid {success}"));
        // Forgetting comes before the value falls back to false, so "changed" is heard once, for
        // the rise alone. The payment in between raises no change either.
        exchange.Forget(price, Changed);
        isReady.Value = false;

        Assert.Equal(["changed", "paid True"], heard);
    }

    [Fact]
    public void ShowsAndRevenueReachAnalyticsOnceEvenAfterARestart()
    {
        // If the handlers of the first run outlived the restart, each report below would appear
        // twice.
        game.Restart();

        RaiseAsAProviderWould(nameof(ads.RewardedAdShow), "rewarded", "shop", "house");
        RaiseAsAProviderWould(nameof(ads.RevenueConfirmed), 0.25, "rewarded", "shop", "house");

        Assert.Equal(
            [
                "shown type=rewarded placement=shop provider=house",
                "revenue amount=0.25 type=rewarded placement=shop provider=house",
            ],
            AnalyticsTests.Reports(game, "ad "));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// C# lets only the declaring class raise an event, so its listeners are called one by one.
    /// DynamicInvoke checks the arguments at run time: a wrong number or type throws here and is
    /// not found by the compiler.
    /// </summary>
    private void RaiseAsAProviderWould(string name, params object[] arguments) =>
        Array.ForEach(ads.Listeners(name), listener => listener.DynamicInvoke(arguments));
}
