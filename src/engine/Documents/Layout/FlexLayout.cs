/*
 * Gives each shown element its frame, from the parent down. Arrange stores the frame, lets
 * ArrangeLine place the children in the flow, then ArrangeAbsolute the others, and both call
 * Arrange again for each child. Sizes come from FlexMeasure, and frames are relative to the
 * parent's corner.
 */
namespace Dustroad.Engine.Documents;

/// <summary>Places children in one row or column. What has kept its size and has not changed is passed over.</summary>
internal static class FlexLayout
{
    public static void Arrange(Element element, Rect frame)
    {
        // Must be read before the frame is overwritten. An element that only moved can stop here,
        // since its children's frames do not depend on its position.
        var isDone = element.Box.IsArranged && element.Box.Frame.Size == frame.Size;
        (element.Box.Frame, element.Box.IsArranged) = (frame, true);
        if (isDone)
            return;

        ArrangeLine(element, element.Inside);
        foreach (var child in element.Nested)
        {
            if (child.Style is { IsShown: true, IsInFlow: false })
                ArrangeAbsolute(child, frame.Size);
        }
    }

    private static void ArrangeLine(Element parent, Rect inside)
    {
        var (style, room, count) = (parent.Style, inside.Size, 0);
        var (main, cross) = (style.MainAxis, 1 - style.MainAxis);
        foreach (var child in parent.Nested)
            count += child.Style.IsInFlow ? 1 : 0;

        // The loop below reads each child's Box.Share, so the shares have to be worked out first.
        // Free room is negative when the children overflow.
        var free = room[main] - FlexMeasure.Share(parent, room, mayGrow: true)[main];
        var justify = style[StyleProperty.Justify].Word;
        // Free room of 30 among three children widens both gaps by 15. Overflow never narrows
        // them.
        var gap = style[StyleProperty.Gap].Number +
            (justify == "space-between" && count > 1 ? MathF.Max(free, 0) / (count - 1) : 0);
        // Centred children that overflow by 20 start at -10 and stick out equally at both ends.
        var along = free * ShareBefore(justify);
        foreach (var child in parent.Nested)
        {
            if (!child.Style.IsInFlow)
                continue;
            var (size, margins, offset) = (child.Box.Share, child.Style.Margins, Vector2.Zero);
            var align = child.Style[StyleProperty.AlignSelf].Word is not "auto" and var own
                ? own
                : style[StyleProperty.AlignItems].Word;
            // Stretching fills the cross axis less the margins, but yields to a size of the
            // child's own and to its limits.
            if (align == "stretch" && child.Style.SizeIn(room, cross) is null)
                size[cross] = child.Style.Limit(room - margins.Total, room)[cross];

            var outer = size + margins.Total;
            (offset[main], offset[cross]) = (along, (room[cross] - outer[cross]) * ShareBefore(align));
            Arrange(child, new(inside.Min + margins.Before + offset, size));
            along += outer[main] + gap;
        }
    }

    // Insets count from the parent's outer edge. Two opposite ones stretch a child that has no size of its own.
    private static void ArrangeAbsolute(Element child, Vector2 room)
    {
        var (style, margins) = (child.Style, child.Style.Margins);
        var size = FlexMeasure.Measure(child, room, Stretched(0));
        size = style.Limit(size with { Y = Stretched(1) ?? size.Y }, room);
        Arrange(child, new(margins.Before + new Vector2(Start(0), Start(1)), size));

        // A missing inset makes the whole sum null, so only two insets stretch: room of 200 with
        // insets 20 and 30 and no margins gives 150.
        float? Stretched(int axis) => style.SizeIn(room, axis) ??
            room[axis] - margins.Total[axis] - style.InsetBefore(room, axis) - style.InsetAfter(room, axis);

        // The inset before wins over the one after, and with neither the child starts at 0.
        float Start(int axis) => style.InsetBefore(room, axis) ??
            room[axis] - margins.Total[axis] - size[axis] - style.InsetAfter(room, axis) ?? 0;
    }

    /// <summary>
    /// The part of the free room that goes before a child or line. Other words, "stretch" and
    /// "space-between" among them, start at the edge.
    /// </summary>
    private static float ShareBefore(string? alignment) =>
        alignment switch { "center" => 0.5f, "flex-end" => 1, _ => 0 };
}
