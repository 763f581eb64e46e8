/*
 * Boots the shipped game and plays it through keys, pointer events and resizes, then checks where
 * the focus is, whether the settings are open, how often minting took effect and whether the
 * battle was restarted. The constructor finds the battle and its mint button and counts
 * StageApplied in mints. Game time moves only as the tests run the game, so waits are given as
 * conditions or game seconds. A driver that is no longer alive is the sign of a restart.
 */
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Game.Playground;
using Game.UI;

namespace Dustroad.Tests.App;

/// <summary>The shipped screens together, under the hands of a careless player.</summary>
public sealed class PlayerInputTests : IDisposable
{
    private readonly TestGame game = new(TestContent.Shipped()) { FrameTime = 1f / 30 };
    private readonly ShippedBattle battle;
    private readonly Element mint;
    private int mints;

    public PlayerInputTests()
    {
        battle = new(game.Boot());
        game.Step();
        mint = battle.Screen.Named("mint");
        // The handler hangs on this one driver; a restart brings another, which must be subscribed
        // to again if its mints are to count.
        battle.Driver.StageApplied += () => mints++;
    }

    private bool AreSettingsOpen => game.Runtime.Scenes.Find<Modal>() is not null;

    private object? Focused => game.Runtime.Screens.Focus.Current;

    [Fact]
    public void AMintButtonThatIsHiddenOrUnderAWindowLeavesTheFocusAlone()
    {
        // The keys take the focus to the first child of "story". Mint becoming enabled afterwards
        // must not draw it away.
        Press(Key.Tab, Key.Down, Key.Enter);
        game.RunUntil(() => mint.IsEnabled);
        Assert.Same(battle.Screen.Named("story").Children[0], Focused);

        Press(Key.Tab, Key.Tab, Key.Enter, Key.Right, Key.Enter);
        Assert.Equal(1, mints);

        // The keys open the settings and one more Tab picks a control there. Mint is then enabled
        // beneath the window, and Enter must act on the chosen control: the count stays at 1.
        Press(Key.Tab, Key.Tab, Key.Tab, Key.Enter, Key.Tab);
        var chosen = Focused;
        game.RunUntil(() => mint.IsEnabled);
        Press(Key.Enter);
        Assert.Equal((true, chosen, 1), (AreSettingsOpen, Focused, mints));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnterRestartsOnceTheSettingsOverTheOutcomeAreClosed(bool areOpenedFirst)
    {
        if (areOpenedFirst)
            game.ClickOn("Gear");
        game.RunUntil(() => battle.Outcome is not null, 60);
        game.Run(1);
        if (!areOpenedFirst)
            game.ClickOn("Gear");

        // With the settings on top, neither Enter nor a click where the restart button lies may
        // reach it. Only after Escape does the same key restart.
        Press(Key.Enter);
        game.Click(battle.OutcomeWindow.Named("restart"));
        Assert.True(AreSettingsOpen && battle.Driver.IsAlive);

        Press(Key.Escape, Key.Enter);
        Assert.False(battle.Driver.IsAlive);
    }

    [Fact]
    public void TheKeysStayInTheTopWindowAndTheFocusComesBackToItWithItsRing()
    {
        game.RunUntil(() => battle.Outcome is not null, 60);
        var restart = battle.OutcomeWindow.Named("restart");
        game.RunUntil(() => Focused == restart);
        Key[] walk = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Shift];
        foreach (var key in walk)
            Walk(key, () => Assert.Same(restart, Focused));
        game.Click(mint);
        game.Click(battle.Screen.Named("story").Children[0]);
        Assert.True(Focused == restart && RingShows(restart), "A click beneath the window took the ring.");

        game.ClickOn("Gear");
        var settings = game.Named<CanvasRoot>("SettingsWindow");
        // Twelve moves, the six keys twice over, give the focus ample chance to leave the window
        // at either end.
        foreach (var key in walk.Concat(walk))
            Walk(key, () => Assert.Same(settings, (Focused as Control)?.Pane.Root));
        Press(Key.Escape);
        Assert.True(Focused == restart && RingShows(restart), "The ring did not come back to the outcome window.");

        Press(Key.Enter);
        Assert.False(battle.Driver.IsAlive);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void ASlowClickOnTheEdgeCountsThoughTheButtonSinksAwayFromUnderIt(float belowTop)
    {
        game.RunUntil(() => mint.IsEnabled);
        // The bounds are read before the pointer arrives, so they are those of the button at rest:
        // 2 lies just inside its top and -1 just above it.
        var edge = mint.Bounds.Center with { Y = mint.Bounds.Y + belowTop };

        // Under the pointer the button grows a little beyond its place.
        Hold(InputKind.PointerMove, mint.Bounds.Center);
        Hold(InputKind.PointerDown, edge);
        // The release comes 0.3 seconds after the press, when the button has had time to sink from
        // under the pixel.
        Hold(InputKind.PointerUp, edge);
        Assert.Equal(1, mints);
    }

    [Fact]
    public void APressClicksOnlyIfItEndsOnItsButtonWhateverHappensMeanwhile()
    {
        game.RunUntil(() => mint.IsEnabled);
        var start = mint.Bounds.Center;
        // Three presses follow. This one ends on another button and must not mint.
        Hold(InputKind.PointerDown, start);
        Hold(InputKind.PointerUp, game.PixelsOf("Gear").Center);

        // The second press is still down when the keys open the settings, so its release falls on
        // a window above mint and must not count either.
        Hold(InputKind.PointerDown, start);
        Press(Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter);
        Assert.True(AreSettingsOpen);
        Hold(InputKind.PointerUp, start);
        Press(Key.Escape);
        Assert.Equal(0, mints);

        // The third outlives a resize. Mint's bounds are read anew for the release and multiplied
        // by the screen's scale to give a pixel, and this time the click counts.
        Hold(InputKind.PointerDown, start);
        game.Runtime.Display.Size = new(540, 960);
        Hold(InputKind.PointerUp, mint.Bounds.Center * game.Runtime.Screens.Scale);
        Assert.Equal(1, mints);
    }

    [Fact]
    public void NoJumbleOfKeysClicksAndResizesLogsAnError()
    {
        // The fixed seed gives the same jumble in each run, so a failure can be repeated.
        var random = new Random(1);
        Key[] keys = [Key.Tab, Key.Tab, Key.Enter, Key.Enter, Key.Escape, Key.Shift, Key.Up, Key.Right, Key.Down];
        var kinds = Enum.GetValues<InputKind>();
        var driver = battle.Driver;
        // 6000 frames of 1/30 second are 200 seconds of play, with up to five events a frame and a
        // resize in about one frame of 40, down to a single pixel.
        for (var frame = 0; frame < 6000; frame++)
        {
            var display = game.Runtime.Display;
            if (random.Next(40) == 0)
                display.Size = new(random.Next(1, 1500), random.Next(1, 1500));
            for (var events = random.Next(6); events > 0; events--)
            {
                var place = new Vector2(random.NextSingle(), random.NextSingle()) * display.Size;
                game.Runtime.Input.Post(new(random.GetItems(kinds, 1)[0], random.GetItems(keys, 1)[0], place));
            }
            game.Step();
            // A restart puts a new controller in the scene. It is subscribed to once, when it
            // first differs from the last one seen.
            if (game.Runtime.Scenes.Find<PlaygroundController>() is { } next && next != driver)
                (driver = next).StageApplied += () => mints++;
        }
        // Guards against a jumble that touches nothing and so proves nothing.
        Assert.True(mints > 0 && !battle.Driver.IsAlive, "The jumble should have minted and restarted.");
    }

    public void Dispose() => game.Dispose();

    private void Press(params Key[] keys) => Array.ForEach(keys, game.Press);

    // Shift stands for Shift+Tab.
    private void Walk(Key key, Action check)
    {
        if (key == Key.Shift)
        {
            game.Runtime.Input.Post(new(InputKind.KeyDown, Key.Shift));
            game.Press(Key.Tab);
            game.Runtime.Input.Post(new(InputKind.KeyUp, Key.Shift));
        }
        else
            game.Press(key);
        check();
    }

    private bool RingShows(Element button)
    {
        // Half a second lets the ring settle; then one pixel, in the middle of the button's top
        // edge, tells by its white whether it is drawn.
        game.Run(0.5);
        using var picture = Picture.Of(game);
        var edge = button.Bounds.Center with { Y = button.Bounds.Y + 1 };
        return picture.At(edge.X, edge.Y) == "FFFFFF";
    }

    private void Hold(InputKind kind, Vector2 pixel)
    {
        // Lets nine frames pass after the event, so that the button's movement is under way or
        // over before the next one.
        game.Point(kind, pixel);
        game.Run(0.3);
    }
}
