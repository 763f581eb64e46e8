/*
 * Draws a modal through the canvas beside it, and stops its widgets from taking input once it
 * starts to leave.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;

namespace Game.UI;

[Needs(typeof(CanvasRoot))]
public sealed class CanvasModal : Modal
{
    private CanvasRoot? canvas;

    public override void SetDrawOrder(int drawOrder, bool isObscured)
    {
        // Null if the order is set before Wake.
        canvas?.SortingOrder = drawOrder;
        base.SetDrawOrder(drawOrder, isObscured);
    }

    protected override void Wake()
    {
        canvas = Owner.Get<CanvasRoot>();
        if (Owner.Get<WidgetGroup>() is { } group)
            WillDisappear.Add(() => group.IsInteractable = false);
    }
}
