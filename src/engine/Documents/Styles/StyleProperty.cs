/*
 * Builds the table of style properties: the static fields create the entries, and each constructor
 * call appends its own to All. Initializers run from top to bottom, so the order of the fields
 * sets each Index, and LayoutCount splits the list at the point where it stands. Style keeps its
 * computed values in arrays by that Index, and ElementStyle compares it with LayoutCount to tell
 * whether a change needs a new layout. Shorthands passes the terms of a declaration through
 * Accept, which checks them against the kinds, lower bound and words set here.
 */
namespace Dustroad.Engine.Documents;

/// <summary>The properties that a sheet can set. A box's size includes its padding and border.</summary>
internal sealed class StyleProperty
{
    /// <summary>
    /// Must stay above the other static fields, whose initializers run the constructor, which reads
    /// and fills this list.
    /// </summary>
    public static readonly List<StyleProperty> All = [];

    public static readonly StyleProperty
        Display = Word("display", "flex", "none"),
        Position = Word("position", "static", "absolute"),
        Direction = Word("flex-direction", "column", "row"),
        Justify = Word("justify-content", "flex-start", "center", "flex-end", "space-between"),
        AlignItems = Word("align-items", "stretch", "flex-start", "center", "flex-end"),
        AlignSelf = Word("align-self", "auto", "stretch", "flex-start", "center", "flex-end"),
        Grow = new("flex-grow", new(ValueKind.Number, 0)) { Least = 0 },
        Shrink = new("flex-shrink", new(ValueKind.Number, 1)) { Least = 0 },
        Gap = Distance("gap"),
        BorderWidth = Distance("border-width"),
        FontSize = new("font-size", new(ValueKind.Pixels, 20)) { IsInherited = true, Least = 1 },
        Weight = Word("font-weight", "normal", "bold").Inherited();

    /// <summary>Along x and y.</summary>
    public static readonly StyleProperty[]
        Size = [Extent("width"), Extent("height")],
        MinSize = [Extent("min-width"), Extent("min-height")],
        MaxSize = [Extent("max-width"), Extent("max-height")];

    /// <summary>Top, right, bottom and left.</summary>
    public static readonly StyleProperty[]
        Margin = Sides(side => new($"margin-{side}", new(ValueKind.Pixels))),
        Padding = Sides(side => Distance($"padding-{side}")),
        Inset = Sides(side => new(side, default, ValueKind.Pixels, ValueKind.Percent));

    /// <summary>The properties so far decide the layout. Those below only change the picture.</summary>
    public static readonly int LayoutCount = All.Count;

    /// <summary>
    /// A property that affects the layout must not stand here, as ElementStyle would not invalidate
    /// the layout when it changes.
    /// </summary>
    public static readonly StyleProperty
        Opacity = new("opacity", new(ValueKind.Number, 1)) { Least = 0 },
        TranslateX = new("translate-x", new(ValueKind.Pixels), ValueKind.Percent),
        TranslateY = new("translate-y", new(ValueKind.Pixels), ValueKind.Percent),
        Scale = new("scale", new(ValueKind.Number, 1)),
        Rotate = new("rotate", new(ValueKind.Degrees)),
        BackgroundTop = new("background-top", new(Color.Clear)),
        BackgroundBottom = new("background-bottom", new(Color.Clear)),
        Image = new("background-image", default, ValueKind.Sprite),
        ImageTint = new("image-tint", new(Color.White)),
        BorderColor = new("border-color", new(Color.Clear)),
        Radius = Distance("border-radius"),
        ShadowX = new("shadow-x", new(ValueKind.Pixels)),
        ShadowY = new("shadow-y", new(ValueKind.Pixels)),
        ShadowColor = new("shadow-color", new(Color.Clear)),
        TextColor = new("color", new(Color.White)) { IsInherited = true },
        Alignment = Word("text-align", "left", "center", "right").Inherited(),
        OutlineWidth = Distance("text-outline-width").Inherited(),
        OutlineColor = new("text-outline-color", new(Color.Black)) { IsInherited = true },
        Transitions = new("transition", default, ValueKind.Transitions);

    private readonly ValueKind[] kinds;

    /// <summary>
    /// The index is taken before the property joins All, so All[Index] is the property itself.
    /// Names must be unique, because Shorthands keys a dictionary by them.
    /// </summary>
    private StyleProperty(string name, StyleValue initial, params ValueKind[] otherKinds)
    {
        (Name, Initial, Index, kinds) = (name, initial, All.Count, [initial.Kind, .. otherKinds]);
        All.Add(this);
    }

    public string Name { get; }

    public int Index { get; }

    public StyleValue Initial { get; }

    public bool IsInherited { get; private set; }

    /// <summary>
    /// Words and unset values offer nothing to blend, which rules out text-align, background-image
    /// and transition.
    /// </summary>
    public bool CanTransition => Index >= LayoutCount && Initial.Kind is not (ValueKind.Word or ValueKind.Unset);

    private float Least { get; init; } = float.NegativeInfinity;

    private string[] Words { get; init; } = [];

    /// <summary>The value that a term gives this property, or null if it does not suit.</summary>
    public StyleValue? Accept(StyleValue term)
    {
        // A bare 0 needs no unit where pixels are allowed, as in "margin: 0"; for "opacity" it
        // stays a plain number.
        if (term == new StyleValue(ValueKind.Number) && kinds.Contains(ValueKind.Pixels))
            term = new(ValueKind.Pixels);
        // Comes before the check of kinds, which would refuse the word: "width: auto" gives the
        // unset value.
        if (term.Word is "auto" or "none" && Initial.Kind == ValueKind.Unset)
            return Initial;
        // A term of -4px suits margin, whose Least is negative infinity, but not padding, whose
        // Least is 0.
        return kinds.Contains(term.Kind) && term.Number >= Least && (term.Word is null || Words.Contains(term.Word))
            ? term
            : null;
    }

    /// <summary>
    /// The first word doubles as the initial value, so reordering the words can change the default.
    /// </summary>
    private static StyleProperty Word(string name, params string[] words) =>
        new(name, new(ValueKind.Word, Reference: words[0])) { Words = words };

    private static StyleProperty Distance(string name) => new(name, new(ValueKind.Pixels)) { Least = 0 };

    private static StyleProperty Extent(string name) =>
        new(name, default, ValueKind.Pixels, ValueKind.Percent) { Least = 0 };

    /// <summary>
    /// Shorthands relies on this order: two terms go to top and right, then repeat for bottom and
    /// left.
    /// </summary>
    private static StyleProperty[] Sides(Func<string, StyleProperty> make) =>
        [make("top"), make("right"), make("bottom"), make("left")];

    /// <summary>
    /// Marks and returns the instance that is already in All; a new one would take a second index.
    /// </summary>
    private StyleProperty Inherited()
    {
        IsInherited = true;
        return this;
    }
}
