/*
 * Damages the shipped content one place at a time and checks what the engine says about it. Most
 * tests change a text in the map from path to content, build a ContentLibrary over it and expect a
 * single error from Check, with its file, line and column. The last one starts a whole game
 * instead, and expects the start to fail. The shipped content must pass Check without errors,
 * since one of its own would come on top of the expected one.
 */
using Dustroad.Engine.Assets;
using Game.Saves;
using Game.Services;

namespace Dustroad.Tests.App;

/// <summary>Faults in the shipped content that would only show once the game runs.</summary>
public sealed class ShippedContentFaultTests
{
    private const string Saves = "Assets/Config/Persistence.asset";
    /// <summary>
    /// Holds the indent and the line break too, so that removing it takes out a whole line and
    /// leaves the list around it valid.
    /// </summary>
    private const string AnalyticsEntry = "  - Core.Analytics.AnalyticsState\n";
    private const string Battle = "Assets/Screens/Battle/Battle.screen";
    private const string AttackLabel = "Assets/Screens/Battle/AttackLabel.screen";
    private const string Strings = "Assets/Strings/Main.en.asset";

    /// <summary>
    /// A case gives a file, a text in it, the replacement and the full error. The error may name
    /// another file than the damaged one: without Exchange.asset in AppScope.prefab, it is
    /// SceneServices.prefab that lacks its config. Positions count in the altered text, so editing
    /// a shipped file above such a place means adjusting the case. Limits are tried singly and in
    /// sum: a count of 2147483647 breaks its own bound of 2000, while 990 is allowed by itself but
    /// takes the waves together over 2000.
    /// </summary>
    [Theory]
    [InlineData(
        "Assets/Project.asset", "  - Assets/Scenes/Gameplay.scene\n", "",
        "Assets/Project.asset:1:1: the project must list the gameplay scene after the boot scene")]
    [InlineData(
        "Assets/Project.asset", "rootScope: Assets/App/AppScope.prefab\n", "",
        "Assets/Project.asset:1:1: the project must name a root scope, which GameScope needs")]
    [InlineData(
        "Assets/Config/Stats.asset", "pattern: NoAds", "pattern: '^No(Ads$'",
        "Assets/Config/Stats.asset:3:5: Invalid pattern '^No(Ads$' at offset 8. Not enough )'s.")]
    [InlineData(
        "Assets/App/AppScope.prefab", "      - Assets/Config/Ads.asset\n", "",
        "Assets/App/AppScope.prefab:3:5: AdsManager needs AdsInfo, which no listed asset or component gives")]
    [InlineData(
        "Assets/App/AppScope.prefab", "      - Assets/Config/Time.asset\n", "",
        "Assets/App/AppScope.prefab:16:9: SyncTime needs TimeInfo, which no listed asset or component gives")]
    [InlineData(
        "Assets/App/AppScope.prefab", "      - Assets/Config/Exchange.asset\n", "",
        "Assets/App/SceneServices.prefab:3:5: Exchange needs ExchangeConfig, which no listed asset or component gives")]
    [InlineData(
        "Assets/App/AppScope.prefab", "      - Assets/Config/Modals.asset\n", "",
        "Assets/Settings/SettingsUI.prefab:3:5: ModalsManager needs ModalsConfig, which no listed asset or component gives")]
    [InlineData(
        "Assets/Settings/SettingsUI.prefab", "parent: SceneScope", "parent: AudioManager",
        "Assets/Settings/SettingsUI.prefab:3:5: Settings finds no AudioManager to be its parent scope.")]
    [InlineData(
        "Assets/App/SceneServices.prefab", "    injectableComponents: [Performance:PerformanceAuditor]\n", "",
        "Assets/App/SceneServices.prefab:9:9: AnalyticalPerformance needs PerformanceAuditor, which no listed asset " +
        "or component gives")]
    [InlineData(
        "Assets/Scenes/Gameplay.scene", "far: 1200", "far: -1",
        "Assets/Scenes/Gameplay.scene:5:16: 'far' must be beyond 'near'")]
    [InlineData(
        Saves, AnalyticsEntry, "",
        "Assets/App/AppScope.prefab:17:9: AnalyticsManager needs AnalyticsState, which the persistence configuration " +
        "does not list in stateTypes")]
    [InlineData(
        "Assets/Battle/Playground.prefab", "Immediately\n        count: 1\n",
        "Immediately\n        count: 2147483647\n",
        "Assets/Battle/Playground.prefab:69:16: 'count' may be at most 2000")]
    [InlineData(
        "Assets/Battle/Playground.prefab", "Immediately\n        count: 1\n", "Immediately\n        count: 990\n",
        "Assets/Battle/Playground.prefab:84:9: the enemy waves may bring only 2000 chassis and weapons in all")]
    [InlineData(
        "Assets/Battle/Chassis/Airplane.prefab", "flightDurationMin: 2.6", "flightDurationMin: 1e-8",
        "Assets/Battle/Chassis/Airplane.prefab:3:5: a flight must last at least 0.01 seconds each way, or not at all")]
    [InlineData(
        "Assets/Battle/Chassis/Airplane.prefab", "animationSpeedMultiplier: 0.34", "animationSpeedMultiplier: 1e9",
        "Assets/Battle/Chassis/Airplane.prefab:3:5: the longest flight would set the animator's speed above 1000")]
    [InlineData(
        Saves, "initialCapacity: 512", "initialCapacity: 2147483647",
        "Assets/Config/Persistence.asset:3:59: 'initialCapacity' may be at most 262144")]
    [InlineData(
        "Assets/Audio/Sounds/Victory.asset", "step: 0.13, volume: 0.4", "step: 60, volume: 0.4",
        "Assets/Audio/Sounds/Victory.asset:9:5: a sound may last only 300 seconds")]
    [InlineData(
        "Assets/Audio/Sounds/Music.asset", "decay: 1.8\n    release: 0.7\n    step: 0.3\n",
        "decay: 60\n    release: 60\n    step: 0.01\n",
        "Assets/Audio/Sounds/Music.asset:21:5: a sound may make only 20000 seconds of samples, counting each note, " +
        "echo and repeat")]
    [InlineData(AttackLabel, "    <Label />\n", "", AttackLabel + ":2:4: AttacksOverlay needs a Label in this element")]
    [InlineData(
        AttackLabel, "  <Element class=\"attack\">", "  <Element />\n  <Element class=\"attack\">",
        AttackLabel + ":2:4: AttacksOverlay needs a Label in this element")]
    [InlineData(
        AttackLabel, "  <Element class=\"attack\">\n    <Label />\n  </Element>\n", "",
        AttackLabel + ":1:2: AttacksOverlay needs a first child in this screen")]
    [InlineData(
        Battle, "name=\"experience-progress\"", "name=\"experience-bar\"",
        Battle + ":1:2: FakeProgressPanel needs a ProgressBar named 'experience-progress' in this screen")]
    [InlineData(
        "Assets/Screens/Cards/Card.screen", "<CardPanel>\n    <Element class=\"card-mark\" />\n  </CardPanel>", "",
        "Assets/Screens/Cards/Card.screen:1:2: CardsPanel needs a CardPanel in this screen")]
    [InlineData(
        "Assets/Screens/BattleScreen.prefab", "{screen: Assets/Screens/Battle/Battle.screen, ", "{",
        "Assets/Screens/BattleScreen.prefab:7:5: FakeProgressPanel needs a screen that holds a ProgressBar named " +
        "'experience-progress'")]
    [InlineData(
        "Assets/Audio/Source.prefab", "\n  - !AudioSource {}", " []",
        "Assets/Audio/Source.prefab:1:1: AudioManager needs an AudioSource on its root")]
    [InlineData(
        Strings, "  Battle_Mint: MINT\n", "", Battle + ":25:37: the string table 'main' has no entry 'Battle_Mint'")]
    [InlineData(
        Battle, "<Element name=\"story-sign\" />", "<Label entry=\"NoSuchEntry\"/>",
        Battle + ":31:14: the string table 'main' has no entry 'NoSuchEntry'")]
    [InlineData(
        Battle, "name=\"story\" screen", "name=\"shop\" screen",
        Battle + ":12:8: the string table 'main' has no entry 'MenuTab_Shop'")]
    [InlineData(
        "Assets/Settings/SettingsWindow.prefab", "key: Settings_Music", "key: Settings_Musik",
        "Assets/Settings/SettingsWindow.prefab:30:44: the string table 'main' has no entry 'Settings_Musik'")]
    [InlineData(Strings, "  Year: y\n", "", Strings + ":1:1: the string table 'main' has no entry 'Year'")]
    [InlineData(
        Strings, "  WealthFree: Free\n", "", Strings + ":1:1: the string table 'main' has no entry 'WealthFree'")]
    public void TheCheckReportsIt(string file, string text, string replacement, string expected)
    {
        var content = TestContent.Shipped();
        // Replace does nothing when the text is missing, so this shows at once that a shipped file
        // has changed and its case must be brought up to date.
        Assert.Contains(text, content[file]);
        // Replace changes each occurrence, so the text must be long enough to hit just the place
        // meant: a bare "count: 1" would also match the start of "count: 10".
        content[file] = content[file].Replace(text, replacement);

        // Asking for a single error also shows that one fault does not set off others that follow
        // from it.
        Assert.Equal(expected, Assert.Single(new ContentLibrary(content, TestGame.Types).Check()).ToString());
    }

    [Fact]
    public void TheCheckRefusesACombatantOfMorePiecesThanItsBound()
    {
        var content = TestContent.Shipped();
        const string Playground = "Assets/Battle/Playground.prefab", Stage = "      - equipments:\n";
        const string Gun = "          - {slotDescriptor: Gun_1, equipmentType: Weapon, equipmentName: MachineGun}\n";
        // 99 more guns break the bound of 100 only if the stage has at least two items of its own,
        // as 99 + 1 would still be allowed.
        var (text, guns) = (content[Playground], string.Concat(Enumerable.Repeat(Gun, 99)));
        // Puts the guns right behind the first "- equipments:" line, ahead of the items already
        // there, so the list stays one list.
        content[Playground] = text.Insert(text.IndexOf(Stage) + Stage.Length, guns);

        Assert.Equal(
            Playground + ":11:11: 'equipments' may have only 100 items",
            Assert.Single(new ContentLibrary(content, TestGame.Types).Check()).ToString());
    }

    [Fact]
    public void TheCheckReadsASpriteByThePaintersGrammar()
    {
        var content = TestContent.Shipped();
        const string Gear = "Assets/Settings/Icons/Gear.asset";
        // In an SVG path the fourth number of an arc is the large-arc flag, which can be 0 or 1
        // only. The 2 leaves a text that still looks like numbers in order, so a check of its
        // rough shape would let it through.
        content[Gear] = content[Gear].Replace("a3.6 3.6 0 1 0 7.2 0 a3.6", "a3.6 3.6 0 2 0 7.2 0 a3.6");

        var error = Assert.Single(new ContentLibrary(content, TestGame.Types).Check()).ToString();
        // The message quotes the path between these two ends, so only its start and end are
        // compared.
        Assert.StartsWith(Gear + ":3:11: 'M9.9 4.2 ", error);
        Assert.EndsWith("' is not a PathData", error);
    }

    /// <summary>
    /// The same missing entry is reported by Check in a case above. Here Check is not called by the
    /// test, and the start itself has to refuse.
    /// </summary>
    [Fact]
    public void TheStartRefusesAStateThatTheSavesLeaveOutThoughAnEarlierEngineKnewIt()
    {
        // As an engine before, on the shipped content, has done in this process.
        var content = Booting.ShippedWith();
        // Registers the states while AnalyticsState is still listed. The entry is removed only
        // afterwards, so the game below must go by its own configuration and not by what was
        // registered before.
        new ContentLibrary(content, TestGame.Types).Get<PersistenceConfigAsset>(Saves).RegisterStates();
        content[Saves] = content[Saves].Replace(AnalyticsEntry, "");

        using var game = new TestGame(content);
        game.Runtime.Start();
        // A failed start shows as an exit code, so the wait ends once the game has given up.
        game.RunUntil(() => game.Runtime.ExitCode is not null);

        // Only the start of the message is compared, up to the type that could not be built; the
        // rest of the wording is left open.
        Assert.StartsWith(
            "AppScope/GameScope cannot build its services: None of the constructors found on type " +
            $"'{typeof(AnalyticsManager).FullName}'",
            Assert.Single(game.Log.Take(LogLevel.Error)));
        // The scope's sub-objects ask for the manager first.
        Assert.All(game.Log.Take(LogLevel.Exception), message => Assert.Contains(nameof(AnalyticsManager), message));
    }
}
