/*
 * Measure collects the children that take part and adds up their sizes along the direction, or
 * takes the largest across it. Arrange reads those children and totals, so Measure has to run
 * first for the same axis, as it does in LayoutPass. The stack is a size provider itself, so
 * stacks can nest: inner ones are measured before outer ones and arranged after them.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>
/// Lines its children up from the left or from the top, and stretches them across. Short of room they shrink towards
/// their minimum; spare room goes to the flexible ones, or else to both ends.
/// </summary>
public sealed class StackLayout : PaneBehaviour, ISizeProvider, IArranger
{
    [Setting] private readonly Axis direction = Axis.Vertical;
    [Setting] private readonly float spacing;

    /// <summary>At the left and right, and at the top and bottom.</summary>
    [Setting] private readonly Vector2 padding;

    private readonly List<Pane> children = [];
    private readonly (float Minimum, float Preferred, float Flexible)[] totals = new (float, float, float)[2];

    public float Minimum(Axis axis) => totals[(int)axis].Minimum;

    public float Preferred(Axis axis) => totals[(int)axis].Preferred;

    public float Flexible(Axis axis) => totals[(int)axis].Flexible;

    public void Measure(Axis axis)
    {
        children.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].Get<Pane>() is { Driven: PaneProperties.None } child && TakesPart(child.Owner))
                children.Add(child);
        }

        var sizes = Vector3.Zero;
        foreach (var child in children)
        {
            var own = new Vector3(child.Minimum(axis), child.Preferred(axis), child.Flexible(axis));
            sizes = axis == direction ? sizes + own : Vector3.Max(sizes, own);
        }
        // Three children with spacing 8 and padding 5 need 2 * 5 + 8 * 2 = 26 more. Flexible
        // shares are not lengths, so the gaps stay out of them.
        var gaps = 2 * padding[(int)axis] + (axis == direction ? spacing * Math.Max(0, children.Count - 1) : 0);
        totals[(int)axis] = (sizes.X + gaps, sizes.Y + gaps, sizes.Z);
    }

    public void Arrange(Axis axis)
    {
        var (room, start) = (Pane.Rect.Size[(int)axis], padding[(int)axis]);
        if (axis != direction)
        {
            foreach (var child in children)
                Put(child, axis, start, room - 2 * start);
            return;
        }

        var (minimum, preferred, flexible) = totals[(int)axis];
        // How far the children get from minimum to preferred: with totals of 100 and 200, a room
        // of 150 grants 0.5. Equal totals grant 1, which avoids dividing by zero. Below the
        // minimum it stays 0 and the children run past the end.
        var granted = preferred > minimum ? Math.Clamp((room - minimum) / (preferred - minimum), 0, 1) : 1;
        var spare = MathF.Max(0, room - preferred);
        start += flexible > 0 ? 0 : spare / 2;
        foreach (var child in children)
        {
            // A spare 60 split between shares of 1 and 2 adds 20 and 40.
            var length = float.Lerp(child.Minimum(axis), child.Preferred(axis), granted) +
                (flexible > 0 ? spare * child.Flexible(axis) / flexible : 0);
            Put(child, axis, start, length);
            start += length + spacing;
        }
    }

    private static bool TakesPart(SceneObject child)
    {
        for (var i = 0; i < child.Behaviours.Count; i++)
        {
            if (child.Behaviours[i] is { IsEnabled: true } and ILayoutOptOut { IsIgnored: true })
                return false;
        }
        return CanvasRoot.Includes(child);
    }

    private static void Put(Pane child, Axis axis, float start, float length)
    {
        // With both anchors at the parent's top left, Size is the whole size and y runs negative.
        // Vertically, start 10 and length 30 give a lower edge of -40, and with a pivot of 0.5 a
        // position of -25.
        child.LowAnchor = child.HighAnchor = Vector2.UnitY;
        child.Size = child.Size.With(axis, length);
        var lowerEdge = axis == Axis.Horizontal ? start : -start - length;
        child.Position = child.Position.With(axis, lowerEdge + length * child.Pivot[(int)axis]);
    }
}
