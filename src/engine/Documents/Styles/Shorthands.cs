using static Dustroad.Engine.Documents.StyleProperty;

namespace Dustroad.Engine.Documents;

/// <summary>Turns a declaration into values of single properties.</summary>
internal static class Shorthands
{
    // Terms that are left out repeat earlier ones, as in "margin: 4px 8px". A background of two colours is a gradient.
    private static readonly Dictionary<string, StyleProperty[]> Repeating = new()
    {
        ["margin"] = Margin,
        ["padding"] = Padding,
        ["inset"] = Inset,
        ["background"] = [BackgroundTop, BackgroundBottom],
    };

    private static readonly Dictionary<string, StyleProperty[]> Exact =
        new(All.ToDictionary(property => property.Name, property => new[] { property }))
        {
            ["translate"] = [TranslateX, TranslateY],
            ["border"] = [BorderWidth, BorderColor],
            ["box-shadow"] = [ShadowX, ShadowY, ShadowColor],
            ["text-outline"] = [OutlineWidth, OutlineColor],
        };

    public static StyleProperty[]? PartsOf(string name) =>
        Exact.GetValueOrDefault(name) ?? Repeating.GetValueOrDefault(name);

    /// <summary>Null if the terms do not suit the name.</summary>
    public static List<(StyleProperty Property, StyleValue Value)>? Expand(string name, StyleValue[] terms)
    {
        if (name == Transitions.Name && terms is not [{ Word: "none" }])
            terms = Transition.Read(terms) is { } list ? [new(ValueKind.Transitions, Reference: list)] : [];

        var parts = PartsOf(name)!;
        if (terms.Length > parts.Length || terms.Length < (Repeating.ContainsKey(name) ? 1 : parts.Length))
            return null;
        var values = new List<(StyleProperty, StyleValue)>();
        foreach (var (i, part) in parts.Index())
        {
            if (part.Accept(terms[i < terms.Length ? i : i % 2 % terms.Length]) is not { } value)
                return null;
            values.Add((part, value));
        }
        return values;
    }
}
