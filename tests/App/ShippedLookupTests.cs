/*
 * Takes one optional piece out of a shipped screen, or renames it, and expects the game to cope. A
 * case edits the screen's text in the content, runs the content check, then boots the game and
 * plays four seconds. Last, it shows an outcome, so that this window's lookups run too.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Battle.Presentation;

namespace Dustroad.Tests.App;

/// <summary>What the code may do without in the shipped screens, taken out or renamed.</summary>
public sealed class ShippedLookupTests
{
    private const string Battle = "Assets/Screens/Battle/Battle.screen";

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
        // Without this, a case whose text had gone from the screen would replace nothing and pass
        // without testing anything.
        Assert.Contains(text, content[file]);
        content[file] = content[file].Replace(text, replacement);
        Assert.Empty(new ContentLibrary(content, TestGame.Types).Check());

        using var game = new TestGame(content).Boot();
        game.Run(4);
        // Raised by hand, so the test need not wait for a battle to end.
        game.Runtime.Scenes.Find<CombatOutcomeUIBehaviour>()!.ShowOutcome(Team.Allies.TeamId);
        game.Run(1);
    }
}
