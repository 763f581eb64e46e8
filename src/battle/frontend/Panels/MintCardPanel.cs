using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Owns the mint button, which applies the next ally stage.</summary>
[Needs(typeof(ScreenDocument))]
public sealed class MintCardPanel : Behaviour
{
    private static readonly OptionalElement<Button> MintButton = new("mint");

    /// <summary>Seconds that the button rests at the start and after a press. With 0 it is never disabled.</summary>
    [Setting, Limit(0)] private readonly float demoDelay;

    private Button? mintButton;
    private PlaygroundController? creativeController;

    private bool HasNextStage => creativeController?.IsNextAllayStageAvailable() ?? false;

    public void Mint()
    {
        creativeController?.ApplyNextAllayStage();
        Rest();
    }

    public async Task DemoMintAsync(CancellationToken token)
    {
        mintButton?.IsEnabled = false;
        if (!HasNextStage)
            return;
        await Loop.Delay(demoDelay, token);
        mintButton?.IsEnabled = HasNextStage;
        mintButton?.Focus();
    }

    protected override void Wake()
    {
        mintButton = MintButton.In(Owner.Get<ScreenDocument>()!.Root);
        creativeController = Runtime.Scenes.Find<PlaygroundController>();
        creativeController?.StageApplied += DisableAfterLastStage;
        Rest();
    }

    protected override void Enabled()
    {
        // The handler stays while the panel is switched off, and a second one would mint twice.
        mintButton?.Activated -= Mint;
        mintButton?.Activated += Mint;
    }

    protected override void Destroyed()
    {
        mintButton?.Activated -= Mint;
        creativeController?.StageApplied -= DisableAfterLastStage;
    }

    // The Space key applies stages too, and may have applied the last.
    private void DisableAfterLastStage()
    {
        if (demoDelay > 0 && !HasNextStage)
            mintButton?.IsEnabled = false;
    }

    private void Rest()
    {
        if (demoDelay > 0)
            DemoMintAsync(DestroyToken).Launch();
    }
}
