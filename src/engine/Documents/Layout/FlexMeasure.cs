namespace Dustroad.Engine.Documents;

/// <summary>Finds sizes. The room is the parent's inside: percentages refer to it, and text wraps at it.</summary>
internal static class FlexMeasure
{
    /// <summary>The size that an element asks for, if need be at a given width.</summary>
    public static Vector2 Measure(Element element, Vector2 room, float? width = null)
    {
        if (element.Box.MeasuredFor == (room, width))
            return element.Box.Measured;
        element.Box.MeasuredFor = (room, width);

        var style = element.Style;
        width ??= style.SizeIn(room, 0);
        var (height, most, rim) = (style.SizeIn(room, 1), room - style.Margins.Total, style.Rim.Total);
        var size = style.Limit(new(width ?? most.X, height ?? most.Y), room);
        if (width is null || height is null)
        {
            var inside = Vector2.Max(size - rim, Vector2.Zero);
            var content = Vector2.Max(element.MeasureContent(inside.X), Share(element, inside, mayGrow: false)) + rim;
            size = style.Limit(new(width ?? content.X, height ?? content.Y), room);
        }
        return element.Box.Measured = size;
    }

    /// <summary>Gives each child in the line its <see cref="Box.Share"/>, and returns the size of the line.</summary>
    public static Vector2 Share(Element parent, Vector2 room, bool mayGrow)
    {
        var main = parent.Style.MainAxis;
        foreach (var child in parent.Nested)
        {
            child.Box.IsAtLimit = !child.Style.IsInFlow;
            if (child.Style.IsInFlow)
                child.Box.Share = Measure(child, room);
        }

        var line = LineSize(parent);
        var isGrowing = line[main] < room[main];
        for (var goesOn = mayGrow || !isGrowing; goesOn; line = LineSize(parent))
            goesOn = Spread(parent, room, room[main] - line[main], isGrowing);
        return line;
    }

    // Returns whether a child met its least or greatest size, which leaves something over for the others.
    private static bool Spread(Element parent, Vector2 room, float free, bool isGrowing)
    {
        var (main, total, metLimit) = (parent.Style.MainAxis, 0f, false);
        foreach (var child in parent.Nested)
            total += Weight(child);
        foreach (var child in parent.Nested)
        {
            if (Weight(child) is not (> 0 and var weight))
                continue;
            var wanted = child.Box.Share;
            wanted[main] += free * weight / total;
            var size = child.Style.Limit(wanted, room);
            metLimit |= child.Box.IsAtLimit = size[main] != wanted[main];
            child.Box.Share = main == 0 ? Measure(child, room, size.X) : size;
        }
        return metLimit;

        float Weight(Element child) => child.Box.IsAtLimit ? 0
            : isGrowing ? child.Style[StyleProperty.Grow].Number
            : child.Style[StyleProperty.Shrink].Number * child.Box.Share[main];
    }

    private static Vector2 LineSize(Element parent)
    {
        var (main, line, gap) = (parent.Style.MainAxis, Vector2.Zero, 0f);
        foreach (var child in parent.Nested)
        {
            if (!child.Style.IsInFlow)
                continue;
            var outer = child.Box.Share + child.Style.Margins.Total;
            line[main] += gap + outer[main];
            line[1 - main] = MathF.Max(line[1 - main], outer[1 - main]);
            gap = parent.Style[StyleProperty.Gap].Number;
        }
        return line;
    }
}
