using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Battle.Presentation;

namespace Dustroad.Tests.App;

/// <summary>What the code looks up in the shipped screens and string tables, taken out or renamed.</summary>
public sealed class ShippedLookupTests
{
    private const string Battle = "Assets/Screens/Battle/Battle.screen";
    private const string AttackLabel = "Assets/Screens/Battle/AttackLabel.screen";
    private const string Strings = "Assets/Strings/Main.en.asset";

    [Theory]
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
    public void TheCheckRefusesItWhereItShouldStand(string file, string text, string replacement, string expected)
    {
        var content = TestContent.Shipped();
        Assert.Contains(text, content[file]);
        content[file] = content[file].Replace(text, replacement);

        Assert.Equal(expected, Assert.Single(new ContentLibrary(content, TestGame.Types).Check()).ToString());
    }

    [Theory]
    [InlineData(Battle, "<Element name=\"overlay\" ignoresInput=\"true\" />", "")]
    [InlineData(Battle, "name=\"mint\"", "name=\"mints\"")]
    [InlineData(Battle, "<MenuBody name=\"story\">", "<MenuBody name=\"tale\">")]
    [InlineData(Battle, "<Include name=\"CardSlot\"", "<Include name=\"Slot\"")]
    [InlineData("Assets/Screens/Battle/MenuTab.screen", " class=\"menu-section-title\"", "")]
    [InlineData("Assets/Screens/Outcome/Outcome.screen", "<Label name=\"title\" />", "")]
    [InlineData("Assets/Screens/Outcome/Outcome.screen", "name=\"restart\"", "name=\"again\"")]
    [InlineData("Assets/Screens/Loading/Loading.screen", "<ProgressBar name=\"loading\" />", "")]
    public void WhatTheGameDoesWithoutPassesAndPlays(string file, string text, string replacement)
    {
        var content = TestContent.Shipped();
        Assert.Contains(text, content[file]);
        content[file] = content[file].Replace(text, replacement);
        Assert.Empty(new ContentLibrary(content, TestGame.Types).Check());

        using var game = new TestGame(content).Boot();
        game.Run(4);
        game.Runtime.Scenes.Find<CombatOutcomeUIBehaviour>()!.ShowOutcome(Team.Allies.TeamId);
        game.Run(1);
    }
}
