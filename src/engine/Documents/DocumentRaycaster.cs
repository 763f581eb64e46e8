using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Documents;

/// <summary>
/// Lets the pointer reach the document beside it. It stops at a control or a background, and passes through the rest.
/// </summary>
[Needs(typeof(ScreenDocument))]
public sealed class DocumentRaycaster : Behaviour
{
    /// <summary>The topmost element at a point that is given in the coordinates of this element's parent.</summary>
    internal static Element? Pick(Element element, Vector2 point)
    {
        if (element.IgnoresInput || !element.Style.IsShown ||
            !Matrix3x2.Invert(element.Placement(element.PressedPose), out var inward))
            return null;

        point = Vector2.Transform(point, inward);
        for (var i = element.Nested.Length - 1; i >= 0; i--)
        {
            if (Pick(element.Nested[i], point) is { } hit)
                return element.IsControl && !hit.IsControl ? element : hit;
        }
        var isSolid = element.IsControl || element.HasBackground();
        return isSolid && new Rect(Vector2.Zero, element.Box.Frame.Size).Contains(point) ? element : null;
    }
}
