namespace Dustroad.Engine.Documents;

/// <summary>
/// The values that a run of rules gives below a parent's style. Styles are shared: each remembers those that follow
/// from it, so that an element in a known situation is restyled without parsing or allocating.
/// </summary>
internal sealed class Style
{
    private readonly Dictionary<StyleRule, Style> followers = [];
    private readonly Style? parent;
    private readonly StyleRule[] rules;

    public Style() : this(null, []) { }

    private Style(Style? parent, StyleRule[] rules) => (this.parent, this.rules) = (parent, rules);

    /// <summary>The style of a child that no rule matches.</summary>
    public Style Inherited => field ??= new(this, []);

    private StyleValue[] Values => field ??= Compute();

    private IEnumerable<Declaration> Declarations => rules.SelectMany(rule => rule.Declarations);

    public StyleValue this[StyleProperty property] => Values[property.Index];

    /// <summary>This style with one more rule, which is stronger than those it has.</summary>
    public Style With(StyleRule rule) =>
        followers.TryGetValue(rule, out var follower) ? follower : followers[rule] = new(parent, [.. rules, rule]);

    public Transition? TransitionOf(StyleProperty property)
    {
        foreach (var transition in this[StyleProperty.Transitions].Reference as Transition[] ?? [])
        {
            if (transition.Property == property)
                return transition;
        }
        return null;
    }

    private StyleValue[] Compute()
    {
        StyleValue[] values =
            [.. StyleProperty.All.Select(each => each.IsInherited && parent is not null ? parent[each] : each.Initial)];
        foreach (var declaration in Declarations.Where(each => !each.IsVariable))
        {
            // One that uses a variable which is not set here fails to expand, and is passed over.
            StyleValue[] terms = [.. declaration.Terms.SelectMany(Substitute)];
            foreach (var (property, value) in Shorthands.Expand(declaration.Name, terms) ?? [])
                values[property.Index] = value;
        }
        return values;
    }

    private StyleValue[] Substitute(StyleValue term) => term is { Kind: ValueKind.Variable, Reference: string name }
        ? Declarations.LastOrDefault(each => each.Name == name)?.Terms ?? parent?.Substitute(term) ?? [term]
        : [term];
}
