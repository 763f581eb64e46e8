/*
 * Draws a modal through the screen document beside it, and makes the document ignore input from
 * the moment the modal starts to leave.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;

namespace Game.UI;

[Needs(typeof(ScreenDocument))]
public sealed class DocumentModal : Modal
{
    private ScreenDocument? document;

    public override void SetDrawOrder(int drawOrder, bool isObscured)
    {
        // Nothing to order before Wake.
        document?.SortingOrder = drawOrder;
        base.SetDrawOrder(drawOrder, isObscured);
    }

    protected override void Wake()
    {
        document = Owner.Get<ScreenDocument>();
        if (Owner.Get<DocumentRaycaster>() is not null)
            WillDisappear.Add(() => document!.Root.IgnoresInput = true);
    }
}
