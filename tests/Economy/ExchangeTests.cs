/*
 * Trades wealth through an Exchange built from broker configs, against a real StatsManager whose
 * Gold stat starts at 12. Calls to Pay and Earn report to Record, which collects each wealth with
 * its outcome, and the tests compare that list and the remaining stat values. The constructor
 * starts the shared exchange, as brokers are taken on in Start; one test builds a second exchange
 * to see a start fail halfway.
 */
using Autofac;
using Dustroad.Engine.Assets;
using Game.Economy;
using Game.Foundation;

namespace Dustroad.Tests.Economy;

public sealed class ExchangeTests : IDisposable
{
    private readonly TestGame game = new(new()
    {
        [ProjectSettings.Address] = """
            !ProjectSettings
            sprites: {sprites: [Assets/coin.asset]}
            stringTables: [{table: main, locale: en, entries: {WealthFree: Free}}]
            """,
        ["Assets/coin.asset"] = "!TemplateSprite {template: Assets/Coin.prefab}",
        ["Assets/Coin.prefab"] = "{}",
    });

    private readonly List<(IWealth? Wealth, bool Success)> results = [];
    private readonly StatsManager stats;
    private readonly StatComposite gold;
    private readonly Exchange exchange;
    private int calls;

    public ExchangeTests()
    {
        stats = new(game.Read<StatsInfo>(
            "!StatsInfo {stats: [{pattern: gold, icon: Assets/coin.asset, iconTintable: true}]}"), new());
        gold = stats.DeclareComposite("Gold", 12)!;
        // Uncoupled has no broker, so the composite broker listed after it is reached only if
        // Start passes over such a config.
        exchange = Build("!FreeBrokerConfig {}, !StatsBrokerConfig {}, !Uncoupled {}, !CompositeBrokerConfig {}");
        exchange.Start();
    }

    [Fact]
    public void EveryWealthHasLabels()
    {
        const string Coin = "<sprite tint=1 name=coin>";
        var bundle = Bundle(new FreeWealth(), Gold(250));

        Assert.Equal((Coin, "250", Coin + "\u00A0250"), Labels(Gold(250)));
        // A bundle lists its pieces' icons with tabs between them, then a no-break space, then
        // their amounts with tabs between them.
        Assert.Equal($"<sprite name=wealth-free>\t{Coin}\u00A0Free\t250", exchange.FormatFull(bundle));
        Assert.Equal(("[Derived]", "Derived", "Derived"), Labels(new Derived()));
        Assert.Equal(("null", "null", "?"), Labels(null));
        IWealth?[] wealths = [bundle, new FreeWealth(), new StatWealth("Other", 1), new Derived(), null];
        // The free piece has no icon, so the bundle shows that of its Gold.
        Assert.Equal(["coin", null, null, null, null], wealths.Select(wealth => exchange.GetIcon(wealth)?.Name));

        (string, string, string) Labels(IWealth? wealth) =>
            (exchange.GetIconLabel(wealth), exchange.FormatAmount(wealth), exchange.FormatFull(wealth));
    }

    [Fact]
    public void TradingChangesAStatByExactlyTheAmount()
    {
        // Gold is now 12 + 5 = 17, so 17.01 is refused. Then 17 - 3 + 1 = 15, and paying exactly
        // 15 is allowed and leaves 0. Gems was not declared, so earning it fails and does not
        // create the stat.
        gold.Add("bonus", 5);

        exchange.Pay(Gold(17.01), Record);
        exchange.Pay(Gold(3), Record);
        exchange.Earn(Gold(1), Record);
        Assert.Equal(15, gold.Value);
        exchange.Pay(Gold(15), Record);
        exchange.Earn(new StatWealth("Gems", 1), Record);

        Assert.Equal([false, true, true, true, false], results.Select(result => result.Success));
        Assert.Equal((0, false), (gold.Value, stats.TryGetStat("Gems", out _)));
    }

    [Fact]
    public void AWealthWithoutABrokerIsRefusedAndAnUnheardFailureToEarnIsLogged()
    {
        var unknown = new Derived();

        exchange.Pay(unknown, Record);
        exchange.Pay(null, Record);
        exchange.Earn(null);
        // The piece that fails is logged under its own type, and the other is still earned, which
        // takes Gold from 12 to 13.
        exchange.Earn(Bundle(unknown, Gold(1)));

        Assert.Equal([(unknown, false), (null, false)], results);
        Assert.Equal(
            ["Wealth 'null' cannot be earned", $"Wealth '{typeof(Derived).FullName}' cannot be earned"],
            game.Log.Take(LogLevel.Exception));
        Assert.Equal(13, gold.Value);
    }

    [Fact]
    public void ABrokerRefusesAWealthOfAnotherKind()
    {
        // The broker is called directly, as the exchange would not hand it a wealth of this type.
        var (broker, foreign) = (new FreeBroker(new()), Gold(1));

        broker.Pay(foreign, Record);
        broker.Earn(foreign, Record);

        Assert.Equal([(foreign, false), (foreign, false)], results);
        Assert.Equal(("[StatWealth]", "StatWealth"), (broker.GetIconLabel(foreign), broker.FormatFull(foreign)));
    }

    [Fact]
    public void ABundleAnswersOnceAndTakesNothingIfItsPricesDoNotFitTogether()
    {
        // Each piece is within the 12 held, but together they ask for 15. Nested bundles and ids
        // that differ in case have to be added up before anything is taken.
        var tooDear = Bundle(Gold(5), Bundle(new StatWealth("GOLD", 5), Gold(5)));
        var (empty, affordable) = (Bundle(), Bundle(Gold(5), Bundle(), new FreeWealth(), Gold(5)));

        foreach (var bundle in new[] { tooDear, empty, affordable })
            exchange.Pay(bundle, Record);

        Assert.Equal([(tooDear, false), (empty, true), (affordable, true)], results);
        Assert.Equal(2, gold.Value);
    }

    [Fact]
    public void ABundleWhosePieceFailsReportsThatPieceAndGivesNothingBack()
    {
        var gems = stats.DeclareComposite("Gems", 1)!;
        // Makes the second piece fail only after payment has begun: Gems still covers its price
        // when the bundle is checked, and drops to 0 once Gold changes.
        gold.Listen(() => gems.Value = 0);
        var failing = new StatWealth("Gems", 1);

        exchange.Pay(Bundle(Gold(5), failing, Gold(5)), Record);

        Assert.Equal([(failing, false)], results);
        // Both Gold pieces stay paid, 12 - 5 - 5 = 2, although the bundle failed.
        Assert.Equal(2, gold.Value);
    }

    [Fact]
    public void ForgetUndoesListenWhetherOrNotTheStatExists()
    {
        // Gold exists already, Gems is declared while being listened to, and Keys is still
        // undeclared at Forget, so its pending request must be dropped too.
        var bundle = Bundle(Gold(1), new StatWealth("Gems", 1), new StatWealth("Keys", 1), new FreeWealth());
        exchange.Listen(bundle, Count);
        var gems = stats.DeclareComposite("Gems", 0)!;
        gold.Value = 1;
        Assert.Equal(3, calls);

        exchange.Forget(bundle, Count);
        gold.Value = gems.Value = stats.DeclareComposite("Keys", 0)!.Value = 2;

        Assert.Equal(3, calls);
    }

    [Fact]
    public void ASecondBrokerForOneWealthFailsTheStart()
    {
        var broken = Build("!FreeBrokerConfig {}, !FreeBrokerConfig {}, !StatsBrokerConfig {}");

        Assert.Throws<ArgumentException>(broken.Start);

        // Brokers are taken on in config order until one fails: the first free broker stays in
        // use, and the stats broker after the duplicate is not reached.
        Assert.Equal((true, false), (broken.CanPay(new FreeWealth()), broken.CanPay(Gold(1))));
    }

    public void Dispose() => game.Dispose();

    private static StatWealth Gold(double amount) => new("Gold", amount);

    private static CompositeWealth Bundle(params IWealth[] pieces) => new(pieces);

    private void Record(IWealth? wealth, bool success) => results.Add((wealth, success));

    private void Count() => calls++;

    /// <summary>
    /// Each call opens its own lifetime scope, so exchanges share the stats but not their brokers.
    /// </summary>
    private Exchange Build(string brokers) => game.Runtime.Services.BeginLifetimeScope(builder =>
    {
        builder.RegisterInstance(game.Read<ExchangeConfig>($"!ExchangeConfig {{brokers: [{brokers}]}}"));
        builder.RegisterInstance<IStatsManager>(stats);
        builder.RegisterCoupleFactory<IBrokerConfig, IBroker>(Lifetime.Transient);
        builder.RegisterType<Exchange>().SingleInstance();
    }).Resolve<Exchange>();

    public sealed class Uncoupled : IBrokerConfig;

    /// <summary>
    /// Brokers are found by exact type, so this one has none even though it derives from
    /// StatWealth.
    /// </summary>
    private sealed class Derived : StatWealth;
}
