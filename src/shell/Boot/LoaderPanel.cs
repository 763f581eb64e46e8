/*
 * On its first frame the panel finds its optional bar and label in the screen document and then
 * listens to the root scope's loader. From there the loader drives everything: its loading flag
 * switches the owner on and off, and its progress fills the bar and the label.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Shell;

/// <summary>The loading screen: shows the boot loader's progress for as long as it loads.</summary>
public sealed class LoaderPanel : Behaviour
{
    private static readonly OptionalElement<ProgressBar> Bar = new("loading");
    private static readonly OptionalElement<Label> Value = new("loading-value");
    private static readonly RootService<Loader> RootLoader = new();

    private Loader? loader;
    private ProgressBar? loadingBar;
    private Label? loadingLabel;

    protected override void FirstFrame()
    {
        if (Owner.Get<ScreenDocument>() is not { } document)
            return;

        loadingBar = Bar.In(document.Root);
        loadingBar?.LowValue = 0;
        loadingBar?.HighValue = 1;
        loadingLabel = Value.In(document.Root);
        loader = RootLoader.In(Runtime);
        loader.IsLoading.ListenNow(Owner.SetActive);
        loader.Progress.ListenNow(ShowProgress);
    }

    /// <summary>
    /// The loader is still null if there was no document or no first frame, and then there is
    /// nothing to forget.
    /// </summary>
    protected override void Destroyed()
    {
        loader?.IsLoading.Forget(Owner.SetActive);
        loader?.Progress.Forget(ShowProgress);
    }

    private void ShowProgress(float progress)
    {
        loadingBar?.Value = progress;
        // P0 multiplies by 100 and rounds to a whole percentage, so 0.25 shows as 25 with the
        // culture's percent sign.
        loadingLabel?.Text = progress.ToString("P0");
    }
}
