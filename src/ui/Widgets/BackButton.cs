using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>Lets Escape, the device's back key, click the button beside it while the keys reach its canvas.</summary>
[Needs(typeof(Button))]
public sealed class BackButton : Behaviour
{
    protected override void Tick()
    {
        if (Runtime.Input.WasPressed(Key.Escape) && Owner.Get<Button>() is { IsInteractable: true } button &&
            (button.Pane.Root is not { } canvas || Runtime.Screens.TakesKeys(canvas)))
            button.Clicked.Raise();
    }
}
