namespace Dustroad.Engine.Documents;

/// <summary>
/// Holds selectors against elements. A step that failed at an element is not tried there again, nor above it once no
/// ancestor had it, so a selector costs at most its length times the depth, however its steps could pair up; one of
/// descendants alone costs at most its length plus the depth.
/// </summary>
internal sealed class SelectorMatcher
{
    // What failed in this match: a step at an element, or (as Above) at the element and everything over it.
    private readonly HashSet<(Selector Step, Element Element, bool Above)> failed = [];

    /// <summary>How often a step was held against an element.</summary>
    public long Tries { get; private set; }

    public bool Matches(Selector selector, Element element)
    {
        if (HasOnlyDescendants(selector))
            return HoldsNearest(selector, element);
        failed.Clear();
        return Holds(selector, element);
    }

    private static bool HasOnlyDescendants(Selector selector)
    {
        for (var step = selector; step.Above is not null; step = step.Above)
        {
            if (step.IsChild)
                return false;
        }
        return true;
    }

    // Where any ancestor will do for every step, the nearest that fits leaves the most for the steps over it, so one
    // walk up settles the match: it costs at most the length plus the depth.
    private bool HoldsNearest(Selector selector, Element element)
    {
        if (!Fits(selector, element))
            return false;
        var ancestor = element.Parent;
        for (var step = selector.Above; step is not null; step = step.Above, ancestor = ancestor.Parent)
        {
            while (ancestor is not null && !Fits(step, ancestor))
                ancestor = ancestor.Parent;
            if (ancestor is null)
                return false;
        }
        return true;
    }

    private bool Fits(Selector step, Element element)
    {
        Tries++;
        return step.Describes(element);
    }

    private bool Holds(Selector step, Element element)
    {
        if (!Fits(step, element))
            return false;
        if (step.Above is not { } above)
            return true;
        if (element.Parent is not { } parent)
            return false;
        return step.IsChild ? HoldsOnce(above, parent) : HoldsAtOrAbove(above, parent);
    }

    private bool HoldsOnce(Selector step, Element element) =>
        !failed.Contains((step, element, false)) && (Holds(step, element) || !failed.Add((step, element, false)));

    private bool HoldsAtOrAbove(Selector step, Element lowest)
    {
        Element? ancestor = lowest;
        for (; ancestor is not null && !failed.Contains((step, ancestor, true)); ancestor = ancestor.Parent)
        {
            if (HoldsOnce(step, ancestor))
                return true;
        }
        for (var each = lowest; each != ancestor; each = each.Parent!)
            failed.Add((step, each, true));
        return false;
    }
}
