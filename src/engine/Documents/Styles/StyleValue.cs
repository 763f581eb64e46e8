namespace Dustroad.Engine.Documents;

internal enum ValueKind
{
    /// <summary>"auto" or "none".</summary>
    Unset,
    Number,
    Pixels,
    Percent,
    Seconds,
    Degrees,
    Color,
    Word,
    Sprite,
    Variable,
    Comma,
    Transitions,
}

/// <summary>One term of a declaration, or the value of one property.</summary>
internal readonly record struct StyleValue(ValueKind Kind, Vector4 Numbers = default, object? Reference = null)
{
    public StyleValue(ValueKind kind, float number) : this(kind, new Vector4(number, 0, 0, 0)) { }

    public StyleValue(Color color) : this(ValueKind.Color, color.Rgba) { }

    public float Number => Numbers.X;

    public Color Color => new(Numbers.X, Numbers.Y, Numbers.Z, Numbers.W);

    public string? Word => Kind == ValueKind.Word ? (string?)Reference : null;

    /// <summary>A length in units; null if it is unset, or a percentage of an unknown whole.</summary>
    public float? Of(float? whole) => Kind switch
    {
        ValueKind.Unset => null,
        ValueKind.Percent => whole * Number / 100,
        _ => Number,
    };

    /// <summary>Lengths in different units do not blend, except that zero fits any unit.</summary>
    public static StyleValue Blend(StyleValue from, StyleValue to, float t)
    {
        if (from.Kind != to.Kind && from.Number != 0 && to.Number != 0)
            return to;

        // A clear colour lends no tint to the blend.
        var (start, end) = (from.Numbers, to.Numbers);
        if (to.Kind == ValueKind.Color)
            (start, end) = (start.W == 0 ? end with { W = 0 } : start, end.W == 0 ? start with { W = 0 } : end);
        return new(to.Number == 0 ? from.Kind : to.Kind, Vector4.Lerp(start, end, t));
    }
}
