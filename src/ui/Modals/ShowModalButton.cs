/*
 * Opens its template at each click of the button; the manager is read only at the click, so Wake
 * may run before injection.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.UI;

[Needs(typeof(Button))]
public sealed class ShowModalButton : Behaviour
{
    [Setting(Required = true)] private readonly Template modalTemplate = null!;
    [Inject] private readonly ModalsManager modals = null!;

    protected override void Wake() => Owner.Get<Button>()!.Clicked.Add(() => modals.Show(modalTemplate));
}
