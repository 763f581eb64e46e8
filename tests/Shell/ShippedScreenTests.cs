/*
 * Runs the shipped screens in a real start and checks what a player would see: loading progress,
 * story mode, layout and texts. The constructor swaps in scenes that hold little more than the
 * screens, and each test starts or boots the game itself, as some must act before that. DocumentOf
 * leads from a behaviour to the document on the same object, and the tests read elements from
 * there.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;
using Game.Playground;
using Game.Shell;

namespace Dustroad.Tests.Shell;

public sealed class ShippedScreenTests : IDisposable
{
    private readonly TestGame game;

    public ShippedScreenTests()
    {
        // The scenes must be replaced before the game is made from this content.
        var content = Booting.ShippedWith("""
            Screen: {template: Assets/Screens/BattleScreen.prefab}
            Outcome: {template: Assets/Screens/OutcomeWindow.prefab}
            """);
        content["Assets/Scenes/Boot.scene"] = "Screen: {template: Assets/Screens/LoadingScreen.prefab}";
        game = new(content);
    }

    [Fact]
    public void TheLoadingScreenShowsTheProgressUntilTheLoaderIsDone()
    {
        game.Runtime.Start();
        var screen = DocumentOf<LoaderPanel>();
        game.Step();
        Assert.True(screen.IsRunning);
        Assert.Equal("0%", screen.Root.Find<Label>("loading-value")!.Text);

        game.PumpUntil(() => !screen.IsRunning);
        var progress = game.Resolve<Loader>().Progress.Value;
        Assert.Equal("Gameplay", game.Runtime.Scenes.Active.Name);
        Assert.True(progress > 0);
        // The bar holds the raw fraction while the label shows whole percent: 0.426 would read
        // 43%.
        Assert.Equal(progress, screen.Root.Find<ProgressBar>("loading")!.Value);
        Assert.Equal($"{progress * 100.0:F0}%", screen.Root.Find<Label>("loading-value")!.Text);

        // The loader is already done when the boot scene comes back, so the new loading screen
        // must not stay up.
        game.Runtime.Scenes.Load(0);
        game.Step();
        Assert.False(DocumentOf<LoaderPanel>().IsRunning);
    }

    [Fact]
    public void OnlyAStorySectionMakesTheStoryModeCurrent()
    {
        game.Boot().Step();
        var (screen, mode) = (DocumentOf<GameModeTabsPanel>(), game.Resolve<GameModeManager>().CurrentMode);
        // This name, with a capital, does not select the story mode; the click on the story tab
        // below does.
        screen.Owner.Get<GameModeTabsPanel>()!.SetGameMode("Story");
        Assert.Null(mode.Value);

        game.Click(screen.Named("story"));
        game.Click(screen.Named("battle"));
        // The click on battle came last, yet the mode is still the story.
        Assert.IsType<GameModeStory>(mode.Value);
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(600, 600)]
    [InlineData(540, 960)]
    public void NoControlOrCardIsCutOffOrCoversAnother(int width, int height)
    {
        // Set before the boot, so that the first layout already uses this size.
        game.Runtime.Display.Size = new(width, height);
        game.Boot().Step();
        var screen = DocumentOf<CardsPanel>();
        Rect[] pieces =
        [
            .. screen.Root.FindAll<Element>()
                .Where(each => each.IsControl || each is ProgressBar || each.Name == "CardSlot")
                .Select(each => each.Bounds),
        ];

        // Without a fixed count, an empty selection would pass the checks below.
        Assert.Equal(10, pieces.Length);
        Assert.All(pieces, piece =>
        {
            Assert.True(piece is { X: > 0, Y: > 0, Width: > 50 });
            // Strictly less on both axes, so a piece that touches the right or bottom edge fails
            // too.
            Assert.True(Vector2.LessThanAll(piece.Max, game.Runtime.Screens.Size));
            // Two pieces overlap if the larger minimum is below the smaller maximum on both axes.
            // Spans 0 to 50 and 50 to 100 give 50 and 50, so touching is allowed. A piece overlaps
            // itself, so exactly one match means no other.
            Assert.Single(pieces, other =>
                Vector2.LessThanAll(Vector2.Max(piece.Min, other.Min), Vector2.Min(piece.Max, other.Max)));
        });
    }

    [Fact]
    public void EveryBoundTextIsInTheStringTable()
    {
        game.Boot();
        // The outcome window has to be active for its texts to be bound.
        DocumentOf<CombatOutcomeModal>().Owner.SetActive(true);

        // A missing entry shows its key.
        var labels = game.Runtime.Scenes.FindAll<ScreenDocument>(true).SelectMany(each => each.Root.FindAll<Label>());
        // Proves that real texts were read, as the next check would also pass on no labels. The
        // query is lazy and runs again for each check.
        Assert.Contains(labels, label => label.Text == "Restart");
        Assert.DoesNotContain(labels, label => label.Text.Contains('_'));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks at inactive objects as well, because a screen may be hidden when a test asks for it.
    /// </summary>
    private ScreenDocument DocumentOf<T>() where T : Behaviour =>
        game.Runtime.Scenes.Find<T>(includeInactive: true)!.Owner.Get<ScreenDocument>()!;
}
