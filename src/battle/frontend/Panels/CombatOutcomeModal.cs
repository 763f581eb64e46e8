using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>The victory or defeat window.</summary>
[Needs(typeof(ScreenDocument))]
public sealed class CombatOutcomeModal : Behaviour
{
    private const int BootSceneIndex = 0;

    private static readonly OptionalElement<Label> Title = new("title");
    private static readonly OptionalElement<Button> Restart = new("restart");

    /// <summary>Seconds until Enter restarts, lest a press meant for the mint button skip the window.</summary>
    [Setting, Limit(0)] private readonly float focusDelay;

    private Element root = null!;
    private Label? titleLabel;
    private Button? restartButton;

    /// <summary>Only after the window was enabled. No value clears the look, and leaves the title.</summary>
    public void ShowOutcome(bool? victory)
    {
        if (victory is { } hasWon)
            titleLabel?.Text = hasWon ? "Victory" : "Defeat";
        root.ToggleClass("outcome-defeat", victory is false);
        root.ToggleClass("outcome-victory", victory is true);
    }

    public void ReloadScene() => Runtime.Scenes.Load(BootSceneIndex);

    protected override void Enabled()
    {
        var document = Owner.Get<ScreenDocument>()!;
        root = document.Root;
        titleLabel = Title.In(root);
        restartButton = Restart.In(root);
        restartButton?.Activated += ReloadScene;
        OfferRestartAsync(document, DestroyToken).Launch();
    }

    protected override void Disabled() => restartButton?.Activated -= ReloadScene;

    private async Task OfferRestartAsync(ScreenDocument document, CancellationToken token)
    {
        document.DefaultControl = null;
        await Loop.UnscaledDelay(focusDelay, token);
        document.DefaultControl = restartButton;
        restartButton?.Focus();
    }
}
