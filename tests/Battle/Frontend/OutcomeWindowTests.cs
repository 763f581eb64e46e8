/*
 * Opens the shipped outcome window and checks its text and the ways to restart. The project
 * settings name a single empty scene, and a restart shows as that scene being the one loaded. The
 * window is spawned from its prefab and then activated, for each test anew.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class OutcomeWindowTests : IDisposable
{
    private readonly TestGame game;
    private readonly ScreenDocument window;

    public OutcomeWindowTests()
    {
        var content = TestScreens.Shipped();
        content[ProjectSettings.Address] = "!ProjectSettings {scenes: [Assets/First.scene]}";
        content["Assets/First.scene"] = "{}";
        game = new(content);
        window = game.Spawn("template: Assets/Screens/OutcomeWindow.prefab").Get<ScreenDocument>()!;
        window.Owner.SetActive(true);
    }

    private bool HasRestarted => game.Runtime.Scenes.Loaded is [{ Name: "First" }];

    [Fact]
    public void ShowsTheLatestOutcome()
    {
        // The class of the outcome before must go when the next is shown. For null no class is
        // left, and the title reads Defeat.
        Assert.Equal("Victory outcome-victory", Show(true));
        Assert.Equal("Defeat outcome-defeat", Show(false));
        Assert.Equal("Defeat", Show(null));

        string Show(bool? victory)
        {
            window.Owner.Get<CombatOutcomeModal>()!.ShowOutcome(victory);
            return string.Join(' ', window.Root.Classes.Prepend(window.Root.Find<Label>("title")!.Text));
        }
    }

    [Fact]
    public void TheButtonRestarts()
    {
        game.Run(0.5);
        game.Click(window.Named("restart"));
        Assert.True(HasRestarted);
    }

    /// <summary>
    /// Enter does nothing after half a second but restarts after a whole one, while the button
    /// already works at the half. The click beside the button must neither restart nor keep Enter
    /// from working.
    /// </summary>
    [Fact]
    public void EnterRestartsOnlyOnceTheWindowHasBeenSeen()
    {
        game.Run(0.5);
        game.Press(Key.Enter);
        game.Run(0.5);
        game.Click(new Vector2(5));
        Assert.False(HasRestarted);

        game.Press(Key.Enter);
        Assert.True(HasRestarted);
    }

    public void Dispose() => game.Dispose();
}
