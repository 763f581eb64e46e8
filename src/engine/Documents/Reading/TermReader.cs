/*
 * Splits a declaration's value at white space and commas and types each piece by its first
 * character, its opening or its unit; a piece that suits nothing becomes null and then an error.
 */
using System.Globalization;
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>Reads a declaration's value into terms, which blanks and commas set apart.</summary>
internal static class TermReader
{
    /// <summary>
    /// Blanks around each comma make it a term of its own. The query is lazy, so a bad term throws
    /// only once the caller enumerates as far as it.
    /// </summary>
    public static IEnumerable<StyleValue> Read(SheetText value, ContentLibrary library) =>
        value.Text.Replace(",", " , ").Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)
            .Select(term => Read(term, value, library) ?? throw value.Error($"'{term}' is not a value"));

    /// <summary>
    /// The order counts: "transparent", "var(" and "url(" start with a letter too, so they must be
    /// tried before the plain word.
    /// </summary>
    private static StyleValue? Read(string term, SheetText value, ContentLibrary library) => term switch
    {
        "," => new(ValueKind.Comma),
        "transparent" => new(Color.Clear),
        ['#', ..] => Color.TryParse(term, out var color) ? new(color) : null,
        _ when Argument(term, "var(") is { } name => new(ValueKind.Variable, Reference: name),
        _ when Argument(term, "url(") is { } address =>
            new(ValueKind.Sprite, Reference: library.Resolve(address.Trim('"'), typeof(Sprite), value.Place)),
        _ when char.IsLetter(term[0]) => new(ValueKind.Word, Reference: term),
        _ => Measure(term),
    };

    private static string? Argument(string term, string opening) =>
        term.StartsWith(opening, StringComparison.Ordinal) && term[^1] == ')' ? term[opening.Length..^1] : null;

    private static StyleValue? Measure(string term)
    {
        // The unit is what follows the last digit: "250ms" splits into "250" and "ms" and gives
        // 0.25 seconds. Without a digit the number part is empty and does not parse.
        var digits = term.AsSpan().LastIndexOfAnyInRange('0', '9') + 1;
        if (!float.TryParse(term[..digits], CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return null;
        return term[digits..] switch
        {
            "" => new(ValueKind.Number, number),
            "px" => new(ValueKind.Pixels, number),
            "%" => new(ValueKind.Percent, number),
            "s" => new(ValueKind.Seconds, number),
            "ms" => new(ValueKind.Seconds, number / 1000),
            "deg" => new(ValueKind.Degrees, number),
            _ => null,
        };
    }
}
