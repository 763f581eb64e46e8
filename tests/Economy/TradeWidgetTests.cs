/*
 * Clicks trade buttons in the gallery scene and checks which trades succeed and how the price
 * labels follow the player's tickets. The NoAds stat holds the tickets and is declared at 0 before
 * each test, so offers that cost tickets start out unaffordable. Trade clicks buttons by name and
 * notes each outcome in the trades list, while Part reaches into a button for its labels. Other
 * tests count the stat's listeners or repaint labels to prove that an indicator has let go of its
 * wealth.
 */
using Autofac;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Dustroad.Tests.UI;
using Game.Economy;
using Game.Foundation;

namespace Dustroad.Tests.Economy;

public sealed class TradeWidgetTests : IDisposable
{
    private static readonly Color Red = new(1, 0x4A / 255f, 0x40 / 255f);

    private readonly TestGame game = GalleryTests.Open();
    private readonly List<string> trades = [];
    private readonly IStat tickets;

    public TradeWidgetTests() => tickets = game.Resolve<IStatsManager>().DeclareComposite("NoAds", 0)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ClicksTradeAndThePriceShowsWhetherItCanBePaid()
    {
        var price = Part<TextWidget>("Pay", "Price");
        Assert.Equal(("<sprite name=Ticket>\u00A010", Red), (price.Text, price.Color));
        Assert.Equal("10", Part<TextWidget>("Earn", "Amount").Text);
        Assert.Equal("Ticket", Part<ImageWidget>("Earn", "Icon").Sprite!.Name);

        // Pay fails with 0 tickets, then Earn brings the 10 it needs, which turns the price white.
        Trade("Pay", "Earn");
        Assert.Equal(Color.White, price.Color);
        Trade("Bundle", "Pay", "Gift");
        Assert.Equal((0, Red), (tickets.Value, price.Color));
        // Red marks only a price that cannot be paid, so an amount to be earned stays white at 0
        // tickets.
        Assert.Equal(Color.White, Part<TextWidget>("Earn", "Amount").Color);
        Assert.Equal(["Pay False", "Earn True", "Bundle False", "Pay True", "Gift True"], trades);
    }

    [Fact]
    public void PayIfCanIsAskedAgainOnlyWhenTheSwitchIsWritten()
    {
        var offer = game.Named<TradeButton>("PayIfCan");
        game.Resolve<Exchange>().Earn(new StatWealth("NoAds", 1000));
        // The button was found unaffordable earlier, and gaining tickets does not make it ask
        // again, so this click does nothing.
        Trade("PayIfCan");
        offer.CanBeInteractable = false;
        Trade("PayIfCan");
        Assert.Empty(trades);

        // Writing the switch makes the button check the price anew, and 1000 tickets now cover it.
        offer.CanBeInteractable = true;
        Trade("PayIfCan");
        Assert.Equal(["PayIfCan True"], trades);
    }

    [Theory]
    [InlineData("Earn", "Amount")]
    [InlineData("Pay", "Price")]
    public void WithoutAWealthNothingIsShownAndAClickFailsQuietly(string name, string label)
    {
        game.Named<TradeButton>(name).SetWealth(null);
        Trade(name);

        Assert.Equal([$"{name} False"], trades);
        Assert.Equal("", Part<TextWidget>(name, label).Text);
    }

    [Fact]
    public void AnIndicatorStopsListeningToItsFormerWealthAndWhenDestroyed()
    {
        var (changed, destroyed) = (Part<TextWidget>("Pay", "Price"), Part<TextWidget>("Bundle", "Price"));
        game.Named<TradeButton>("Pay").SetWealth(new FreeWealth());
        destroyed.Owner.DestroyNow();
        // Black serves as a marker: an indicator still listening would overwrite it with red or
        // white once the tickets change.
        changed.Color = destroyed.Color = Color.Black;

        game.Resolve<Exchange>().Earn(new StatWealth("NoAds", 100));
        game.Step();
        Assert.Equal((Color.Black, Color.Black), (changed.Color, destroyed.Color));
    }

    [Fact]
    public void AnIndicatorThatNeverWokeStopsListeningToo()
    {
        var hidden = game.Spawn("{active: false, components: [!InlineWealthIndicator {unavailableColor: '#FF0000'}]}");
        // Injection has to come before SetWealth, since the indicator listens through the
        // exchange.
        game.Resolve<ILifetimeScope>().Inject(hidden);
        var before = ((MutableBase)tickets).ListenerCount;

        hidden.Get<WealthIndicator>()!.SetWealth(new StatWealth("NoAds", 1));
        Assert.Equal(before + 1, ((MutableBase)tickets).ListenerCount);
        hidden.DestroyNow();

        // The object was inactive throughout, so letting go cannot depend on the component having
        // woken.
        Assert.Equal(before, ((MutableBase)tickets).ListenerCount);
    }

    /// <summary>
    /// The bare object has no button component to listen to, and the widget is already disabled
    /// when Add returns.
    /// </summary>
    [Fact]
    public void WithoutAButtonItSwitchesItselfOff() =>
        Assert.False(game.Runtime.Scenes.Create("Bare").Add(new TradeButton()).IsEnabled);

    /// <summary>
    /// Looks only at direct children and throws unless exactly one has the name.
    /// </summary>
    private T Part<T>(string offer, string name) where T : class =>
        game.Named<TradeButton>(offer).Owner.Children.Single(child => child.Name == name).Get<T>()!;

    /// <summary>
    /// The handler is attached for just one click, so each outcome is noted under the button that
    /// was clicked. A button that refuses the click adds nothing, and an outcome reported after
    /// ClickOn returns would be missed.
    /// </summary>
    private void Trade(params string[] offers)
    {
        foreach (var name in offers)
        {
            var offer = game.Named<TradeButton>(name);
            offer.Traded += Note;
            game.ClickOn(name);
            offer.Traded -= Note;

            void Note(IWealth? wealth, bool success) => trades.Add($"{name} {success}");
        }
    }
}
