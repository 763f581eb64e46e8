/*
 * Starts the shipped content with the settings window as its screen and uses it as a player would,
 * by pointer and by keys. Open boots the game, lets a second pass and clicks the gear, so each
 * test begins with the window showing. The tests cover saved switches, fitting and blocking, and
 * where the focus goes on closing.
 */
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Game.UI;

namespace Dustroad.Tests.UI;

public sealed class SettingsWindowTests
{
    [Fact]
    public void TheSwitchesAreSetByPointerAndKeysAndRememberedAtTheNextStart()
    {
        using var data = new TempFolder();
        // The first game is disposed before the second opens the same folder, so the remembered
        // values can only come from what was stored there.
        using (var game = Open(data.Path))
        {
            var audio = game.Resolve<AudioManager>();
            game.ClickOn("Music");
            Assert.Equal((false, true), (audio.IsMusicEnabled.Value, audio.IsSoundEnabled.Value));
            // The click left music off and sound on. These keys flip each switch once, to music on
            // and sound off, and Escape then closes the window.
            foreach (var key in new[] { Key.Tab, Key.Enter, Key.Down, Key.Enter, Key.Escape })
                game.Press(key);
            Assert.Null(game.Runtime.Scenes.Find<Modal>());
        }

        using var again = Open(data.Path);
        Assert.Equal((true, false), (again.Named<Toggle>("Music").IsOn, again.Named<Toggle>("Sound").IsOn));
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(540, 960)]
    public void TheWindowFitsTheScreenBlocksTheGearAndCloses(float width, float height)
    {
        using var game = Open();
        // The size changes while the window is open, so a step is needed before its new place can
        // be measured.
        game.Runtime.Display.Size = new(width, height);
        game.Step();
        var (screen, window) = (new Rect(0, 0, width, height), game.PixelsOf("Window"));
        Assert.True(screen.Contains(window.Min) && screen.Contains(window.Max));

        var clicks = 0;
        game.Named<Button>("Gear").Clicked.Add(() => clicks++);
        // The gear lies under the open window, so this click must not reach it; the count stays at
        // zero and closing leaves one layer.
        game.ClickOn("Gear");
        game.ClickOn("Close");
        Assert.Equal(0, clicks);
        Assert.Single(game.Runtime.Screens.Layers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGearHasTheFocusAndItsRingOnceTheWindowCloses(bool byKeys)
    {
        using var game = Open();
        if (byKeys)
            game.Press(Key.Escape);
        else
            game.ClickOn("Close");
        game.Run(0.5);

        var gear = game.PixelsOf("Gear");
        using var picture = Picture.Of(game);
        Assert.Same(game.Named<Button>("Gear"), game.Runtime.Screens.Focus.Current);
        // Samples six pixels above the gear's top edge, outside the button itself, where the white
        // focus ring must be drawn.
        Assert.Equal("FFFFFF", picture.At(gear.Center.X, gear.Y - 6));
    }

    private static TestGame Open(string? dataFolder = null)
    {
        var content = Booting.ShippedWith("Settings: {template: Assets/Settings/SettingsUI.prefab}");
        var game = new TestGame(content, dataFolder);
        game.Boot().Run(1);
        game.ClickOn("Gear");
        // Fails here if the window did not open, rather than in a later check that would be harder
        // to read.
        Assert.NotNull(game.Runtime.Scenes.Find<CanvasModal>());
        return game;
    }
}
