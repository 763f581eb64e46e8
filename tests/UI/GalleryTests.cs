/*
 * Plays the gallery scene through simulated clicks, keys and time, then checks what the player
 * would see, what the log holds and which ad placements are open. xUnit builds a new instance for
 * each test, so each one starts from its own booted game and disposes it afterwards. Clicks within
 * a test build on each other, so their order matters.
 */
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Game.Services;
using Game.UI;

namespace Dustroad.Tests.UI;

public sealed class GalleryTests : IDisposable
{
    private readonly TestGame game = Open();

    /// <summary>
    /// Looked up again on each read, so it gives the text as it stands after the latest click.
    /// </summary>
    private string Status => game.Named<TextWidget>("Status").Text;

    public static TestGame Open()
    {
        var game = new TestGame(TestContent.From("tests/scenes/gallery")).Boot();
        game.Step(2);
        return game;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheControlsReachWhatContentBindsThemTo()
    {
        game.ClickOn("Slider");
        Assert.Equal((0.5f, "Slider released"), (MathF.Round(game.Named<Slider>("Slider").Value, 2), Status));
        game.ClickOn("Locked");
        Assert.Equal("That one is locked", Status);
        // The underline follows the text's width: 18 characters * 24 * 0.6 + 20 = 279.2, rounded
        // to 279.
        Assert.Equal(MathF.Round(Status.Length * 24 * 0.6f + 20), game.PixelsOf("Underline").Width);

        game.ClickOn("More");
        game.ClickOn("Three");
        Assert.Equal(("A choice joined", false), (Status, game.Named<Toggle>("One").IsOn));

        game.ClickOn("Review");
        Assert.Contains(game.Log.Take(LogLevel.Warning), line => line.Contains("details?id=org.example.gallery"));
    }

    [Fact]
    public void ADocumentStacksOnACanvasModalAndBothLeaveInTurn()
    {
        // Fetched once and compared twice, so the test relies on this collection changing as the
        // window opens and closes.
        var placements = game.Resolve<AdsManager>().Placements;
        game.ClickOn("OpenCanvas");
        game.ClickOn("OpenAnother");
        var modal = game.Runtime.Scenes.Find<DocumentModal>()!;
        var document = modal.Owner.Get<ScreenDocument>()!;
        Assert.Equal(110, document.SortingOrder);
        Assert.Equal(["window"], placements);

        game.Press(Key.Escape);
        // Escape ends only the document. Its root, still held here, must already refuse input, and
        // the canvas modal below is uncovered.
        Assert.Equal((false, true), (modal.IsAlive, document.Root.IgnoresInput));
        Assert.False(game.Runtime.Scenes.Find<CanvasModal>()!.IsObscured.Value);
        game.ClickOn("Close");
        Assert.Empty(placements);
    }

    [Fact]
    public void TheTagRidesOnTheCartThroughTheGate()
    {
        game.Run(1.5);
        Assert.InRange(game.PixelsOf("Tag").Center.X, 620, 690);
        Assert.Contains("Analytics: event gate_entered", game.Log.Take(LogLevel.Info));
    }
}
