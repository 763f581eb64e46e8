namespace Dustroad.Engine.Documents;

/// <summary>The values of one element: the shared style, under its running transitions and what code has set.</summary>
internal sealed class ElementStyle(Element element)
{
    private List<(StyleProperty Property, StyleValue Value)>? inline;
    private List<RunningTransition>? running;
    private Style? shared;
    private bool isStale = true;
    private bool isStaleBelow;

    // Reused by each match, so that restyling allocates nothing.
    [ThreadStatic] private static List<StyleRule>? matchedRules;
    [ThreadStatic] private static HashSet<StyleRule>? matchedLists;
    [ThreadStatic] private static SelectorMatcher? matcher;

    /// <summary>True for the moment of an element's first styling, from which its transitions then start.</summary>
    public bool IsNew { get; private set; }

    public StyleValue this[StyleProperty property]
    {
        get
        {
            if (IndexOfInline(property) is >= 0 and var index)
                return inline![index].Value;
            var value = shared?[property] ?? property.Initial;
            return FindRunning(property)?.Towards(value) ?? value;
        }
        set
        {
            var index = IndexOfInline(property);
            if (index < 0)
                (inline ??= new(2)).Add((property, value));
            else if (inline![index].Value != value)
                inline[index] = (property, value);
            else
                return;
            if (property.Index < StyleProperty.LayoutCount)
                element.InvalidateLayout();
        }
    }

    /// <summary>Selectors may now match differently, here and below.</summary>
    public void Invalidate()
    {
        isStale = true;
        for (var above = element.Parent; above is not null; above = above.Parent)
            above.Style.isStaleBelow = true;
    }

    /// <summary>Forgets what the element's place in a document gave it.</summary>
    public void Reset() => (shared, running, isStale) = (null, null, true);

    /// <summary>Restyles what is stale, and adds the transitions that this starts to a list.</summary>
    public void Refresh(Style inherited, List<RunningTransition> started, bool force = false)
    {
        force |= isStale;
        if (!force && !isStaleBelow)
            return;
        isStale = isStaleBelow = false;
        if (shared is null)
        {
            IsNew = true;
            shared = Match(element, inherited);
            IsNew = false;
            element.InvalidateLayout();
        }
        if (force)
            Change(Match(element, inherited), started);
        foreach (var child in element.Nested)
            child.Style.Refresh(shared.Inherited, started, force);
    }

    /// <summary>False if the transition was replaced or dropped before.</summary>
    public bool Finish(RunningTransition transition) => running?.Remove(transition) ?? false;

    // The sheet of an inner element is stronger than that of an outer one.
    private Style Match(Element holder, Style style)
    {
        if (holder.Parent is { } parent)
            style = Match(parent, style);
        if (holder.Sheet is not { } sheet)
            return style;

        // A rule counts once, as strong as the strongest of its selectors that match: the last of them.
        var rules = matchedRules ??= [];
        var lists = matchedLists ??= [];
        var selectors = matcher ??= new();
        for (var i = sheet.Selectors.Length - 1; i >= 0; i--)
        {
            var (selector, rule) = sheet.Selectors[i];
            if ((rule.SelectorCount == 1 || !lists.Contains(rule)) && selectors.Matches(selector, element))
            {
                rules.Add(rule);
                if (rule.SelectorCount > 1)
                    lists.Add(rule);
            }
        }
        for (var i = rules.Count - 1; i >= 0; i--)
            style = style.With(rules[i]);
        rules.Clear();
        lists.Clear();
        return style;
    }

    private void Change(Style next, List<RunningTransition> started)
    {
        if (next == shared)
            return;
        foreach (var property in StyleProperty.All)
        {
            if (next[property] == shared![property])
                continue;
            if (property.Index < StyleProperty.LayoutCount)
                element.InvalidateLayout();

            var from = this[property];
            if (FindRunning(property) is { } replaced)
                Finish(replaced);
            if (next.TransitionOf(property) is not { } transition)
                continue;
            started.Add(new(element, transition, from));
            (running ??= []).Add(started[^1]);
        }
        shared = next;
    }

    private int IndexOfInline(StyleProperty property)
    {
        for (var i = 0; i < inline?.Count; i++)
        {
            if (inline[i].Property == property)
                return i;
        }
        return -1;
    }

    private RunningTransition? FindRunning(StyleProperty property)
    {
        for (var i = 0; i < running?.Count; i++)
        {
            if (running[i].Property == property)
                return running[i];
        }
        return null;
    }
}
