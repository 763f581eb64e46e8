/*
 * Turns a comma-separated style value into one record for each property that a name stands for, so
 * a shorthand yields several with the same timing. One malformed item makes the whole result null.
 */
using Dustroad.Engine.Tweening;

namespace Dustroad.Engine.Documents;

/// <summary>How a property moves to a new value.</summary>
internal sealed record Transition(StyleProperty Property, float Duration, Ease Ease, float Delay)
{
    /// <summary>Reads "property duration [ease] [delay], ...". An ease is written like "back-out".</summary>
    public static Transition[]? Read(ReadOnlySpan<StyleValue> terms)
    {
        var transitions = new List<Transition>();
        foreach (var range in terms.Split(new StyleValue(ValueKind.Comma)))
        {
            if (terms[range] is not [{ Word: { } name }, var duration, .. var rest] ||
                duration is not { Kind: ValueKind.Seconds, Number: >= 0 } ||
                Shorthands.PartsOf(name) is not { } parts || !parts.All(part => part.CanTransition))
                return null;

            var ease = Ease.QuadOut;
            // "back-out" is parsed as "backout". A word that is no ease stays in the rest, so the
            // check below turns the item down; QuadOut remains only where no word follows the
            // duration.
            if (rest is [{ Word: { } word }, ..] && Enum.TryParse(word.Replace("-", ""), ignoreCase: true, out ease))
                rest = rest[1..];
            if (rest is not ([] or [{ Kind: ValueKind.Seconds }]))
                return null;
            foreach (var part in parts)
                transitions.Add(new(part, duration.Number, ease, rest.IsEmpty ? 0 : rest[0].Number));
        }
        return [.. transitions];
    }
}
