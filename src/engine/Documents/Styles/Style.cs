namespace Dustroad.Engine.Documents;

/// <summary>
/// The values that a run of rules gives below a parent's style. Styles are shared: each remembers those that follow
/// from it, so that an element in a known situation is restyled without parsing or allocating.
/// </summary>
internal sealed class Style
{
    private readonly Style? parent;
    private readonly Style? before;
    private readonly StyleRule? rule;
    private (StyleRule Rule, Style Style)? follower; // most styles have one, so the others wait in a dictionary
    private Dictionary<StyleRule, Style>? followers;

    public Style() : this(null, null, null) { }

    // A run of rules is a chain, each style one rule stronger than the one before it, so runs share their starts.
    private Style(Style? parent, Style? before, StyleRule? rule) =>
        (this.parent, this.before, this.rule) = (parent, before, rule);

    /// <summary>The style of a child that no rule matches.</summary>
    public Style Inherited => field ??= new(this, null, null);

    private StyleValue[] Values => field ??= Compute();

    // The last value given to each variable in this run.
    private Dictionary<string, StyleValue[]> Variables => field ??= Declarations()
        .Where(each => each.IsVariable).GroupBy(each => each.Name)
        .ToDictionary(each => each.Key, each => each.Last().Terms);

    public StyleValue this[StyleProperty property] => Values[property.Index];

    /// <summary>This style with one more rule, which is stronger than those it has.</summary>
    public Style With(StyleRule rule)
    {
        if (follower?.Rule == rule)
            return follower.Value.Style;
        if (followers?.GetValueOrDefault(rule) is { } known)
            return known;
        var next = new Style(parent, this, rule);
        if (follower is null)
            follower = (rule, next);
        else
            (followers ??= [])[rule] = next;
        return next;
    }

    public Transition? TransitionOf(StyleProperty property)
    {
        foreach (var transition in this[StyleProperty.Transitions].Reference as Transition[] ?? [])
        {
            if (transition.Property == property)
                return transition;
        }
        return null;
    }

    private List<Declaration> Declarations()
    {
        var rules = new List<StyleRule>();
        for (var style = this; style.rule is not null; style = style.before!)
            rules.Add(style.rule);
        rules.Reverse();
        return [.. rules.SelectMany(each => each.Declarations)];
    }

    private StyleValue[] Compute()
    {
        StyleValue[] values =
            [.. StyleProperty.All.Select(each => each.IsInherited && parent is not null ? parent[each] : each.Initial)];
        foreach (var declaration in Declarations().Where(each => !each.IsVariable))
        {
            // One that uses a variable which is not set here fails to expand, and is passed over.
            StyleValue[] terms = [.. declaration.Terms.SelectMany(Substitute)];
            foreach (var (property, value) in Shorthands.Expand(declaration.Name, terms) ?? [])
                values[property.Index] = value;
        }
        return values;
    }

    private StyleValue[] Substitute(StyleValue term) => term is { Kind: ValueKind.Variable, Reference: string name }
        ? Variables.GetValueOrDefault(name) ?? parent?.Substitute(term) ?? [term]
        : [term];
}
