/*
 * Checks how pointer and key events reach controls on layered canvases. The constructor opens
 * three canvases and lets the buttons add their names to clicks; the tests then send events and
 * read clicks, states and Focused. Over lies above Base with a Cover that is no button. Window
 * starts inactive, has a higher order than both and blocks them once shown, and the tests step
 * after showing or hiding it.
 */
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class ScreenInputTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> clicks = [];

    public ScreenInputTests()
    {
        game.Open("""
            Window:
              active: false
              components: [!CanvasRoot {sortingOrder: 9, isBlocking: true}]
              children:
                Ok: {components: [!Pane {position: [0, -200], size: 80}, !BoxWidget {}, !Button {}]}
            Over:
              components: [!CanvasRoot {sortingOrder: 1}]
              children:
                Cover: {components: [!Pane {position: [-230, 0], size: 20}, !BoxWidget {}]}
            Base:
              components: [!CanvasRoot {}, !WidgetGroup {}]
              children:
                Left: {components: [!Pane {position: [-200, 0], size: 80}, !BoxWidget {}, !Button {}]}
                Above: {components: [!Pane {position: [200, 200], size: 80}, !BoxWidget {}, !Button {}]}
                Right: {components: [!Pane {position: [200, 0], size: 80}, !BoxWidget {}, !Button {}]}
            """);
        // Inactive objects are included so that Ok, in the hidden window, is listened to as well.
        foreach (var button in game.Runtime.Scenes.FindAll<Button>(includeInactive: true))
            button.Clicked.Add(() => clicks.Add(button.Owner.Name));
        game.Step();
    }

    private string? Focused => (game.Runtime.Screens.Focus.Current as Button)?.Owner.Name;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Right lies 200 units from the centre, at 640 + 200 = 840 in full size. At 540 wide the scale
    /// is 0.75, which gives 270 + 150 = 420. The click 45 pixels further down misses even at scale
    /// 1, where half the pane is 40.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 840)]
    [InlineData(640, 360, 420)]
    [InlineData(540, 960, 420)]
    public void DrawingAndPointerShareOneScale(float width, float height, float x)
    {
        game.Runtime.Display.Size = new(width, height);
        game.Step();
        game.Click(new(x, height / 2));
        game.Click(new(x, height / 2 + 45));

        using var picture = Picture.Of(game);
        Assert.Equal(["Right"], clicks);
        Assert.Equal(["FFFFFF", "000000"], [picture.At(x, height / 2), picture.At(x, height / 2 + 45)]);
    }

    [Fact]
    public void APressIsHeldUntilItsReleaseAndClicksOnlyWhereItBegan()
    {
        var (left, at) = (game.Named<Button>("Left"), game.PixelsOf("Left").Center);
        game.Point(InputKind.PointerMove, at);
        Assert.Equal(ControlState.Hovered, left.State);
        game.Point(InputKind.PointerDown, at);
        game.Point(InputKind.PointerMove, game.PixelsOf("Right").Center);
        Assert.Equal(ControlState.Pressed, left.State);
        game.Point(InputKind.PointerUp, game.PixelsOf("Right").Center);
        Assert.Equal(ControlState.Normal, left.State);

        game.Point(InputKind.PointerDown, at);
        // Losing the focus drops the press, so the release at the same place makes no click.
        game.Point(InputKind.FocusLost, default);
        game.Point(InputKind.PointerUp, at);
        game.Point(InputKind.PointerLeave, default);
        Assert.Equal(ControlState.Normal, left.State);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AHigherLayerTakesThePointerAndAWindowTakesEverything()
    {
        // Cover spans -240 to -220, within Left's -240 to -160, and keeps the click from it
        // although it is no button.
        game.ClickOn("Cover");
        game.Press(Key.Tab);
        game.Named<CanvasRoot>("Window").Owner.SetActive(true);
        game.Step();
        // Tab had put the focus on Left, but Enter must not reach it while the window is open.
        game.Press(Key.Enter);
        game.ClickOn("Left");
        Assert.Empty(clicks);

        game.Press(Key.Tab);
        game.Press(Key.Tab);
        game.Press(Key.Enter);
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void TheKeysStayInTheWindowAPressOnlyOnAControlTakesTheFocusAndTheWindowGivesItBack()
    {
        // Corner's order of 10 is above the window's 9, yet the keys must not move to it while the
        // window blocks.
        game.Spawn("""
            components: [!CanvasRoot {sortingOrder: 10}]
            children:
              Corner: {components: [!Pane {size: 80}, !BoxWidget {}, !Button {}]}
            """);
        game.Press(Key.Tab);
        game.ClickOn("Cover");
        Assert.Equal("Left", Focused);

        var window = game.Named<CanvasRoot>("Window").Owner;
        window.SetActive(true);
        game.Step();
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Up, Key.Right })
        {
            game.Press(key);
            Assert.Equal("Ok", Focused);
        }
        window.SetActive(false);
        game.Step();
        Assert.Equal("Left", Focused);

        game.ClickOn("Right");
        // Focused is null right after the pointer press, but the press is remembered: closing the
        // window gives the focus to Right.
        Assert.Null(Focused);
        window.SetActive(true);
        game.Step();
        window.SetActive(false);
        game.Step();
        Assert.Equal("Right", Focused);
    }

    /// <summary>
    /// Tab follows the scene order Left, Above, Right and wraps around. Arrows look for a control
    /// in their direction and stay put where there is none, as at the second Right.
    /// </summary>
    [Fact]
    public void TabGoesInOrderArrowsGoByPlaceAndOnlyEnterActivates()
    {
        (Key, string)[] walk =
        [
            (Key.Tab, "Left"), (Key.Right, "Right"), (Key.Right, "Right"), (Key.Up, "Above"), (Key.Tab, "Right"),
            (Key.Tab, "Left"), (Key.Space, "Left"),
        ];
        foreach (var (key, name) in walk)
        {
            game.Press(key);
            Assert.Equal(name, Focused);
        }
        // Shift gets no key-up and so is held during Tab, which steps back from Left and wraps to
        // Right. The single click also proves that Space activated nothing.
        game.Runtime.Input.Post(new(InputKind.KeyDown, Key.Shift));
        game.Press(Key.Tab);
        game.Press(Key.Enter);
        Assert.Equal(["Right"], clicks);
    }

    [Fact]
    public void ADisabledGroupDropsTheFocusAndTakesNoClick()
    {
        game.Press(Key.Tab);
        game.Named<WidgetGroup>("Base").IsInteractable = false;
        game.Press(Key.Enter);
        Assert.Null(Focused);
        game.ClickOn("Left");

        Assert.Empty(clicks);
        Assert.Equal(ControlState.Disabled, game.Named<Button>("Left").State);
    }
}
