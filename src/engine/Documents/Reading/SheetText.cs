using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>A stretch of a style sheet that knows its place.</summary>
internal readonly record struct SheetText(SheetSource Sheet, int Start, int End)
{
    public string Text => Sheet.Text[Start..End];

    public ReadOnlySpan<char> Span => Sheet.Text.AsSpan(Start, End - Start);

    public bool IsEmpty => Start >= End;

    public Place Place => Sheet.PlaceOf(Start);

    /// <summary>Where whatever would come next belongs.</summary>
    public Place PlaceAfter => Sheet.PlaceOf(End);

    /// <summary>A whole file. Its comments become blanks, so that everything else keeps its place.</summary>
    public static SheetText Of(string source, string file)
    {
        var letters = source.ToCharArray();
        for (var at = 0; (at = source.IndexOf("/*", at, StringComparison.Ordinal)) >= 0;)
        {
            var close = source.IndexOf("*/", at + 2, StringComparison.Ordinal);
            if (close < 0)
                throw new SheetText(new(source, file), at, at).Error("the comment is not closed");
            for (; at < close + 2; at++)
                letters[at] = letters[at] == '\n' ? '\n' : ' ';
        }
        return new SheetText(new(new(letters), file), 0, letters.Length).Trim();
    }

    /// <summary>What stands before and after the first such sign, if there is one.</summary>
    public (SheetText Before, SheetText After)? Cut(char sign) =>
        Sheet.Text.IndexOf(sign, Start, End - Start) is >= 0 and var at ? CutAt(at) : null;

    /// <summary>What stands before and after a sign at an index of the whole sheet.</summary>
    public (SheetText Before, SheetText After) CutAt(int at) =>
        ((this with { End = at }).Trim(), (this with { Start = Math.Min(at + 1, End) }).Trim());

    /// <summary>The pieces between the signs, empty ones included.</summary>
    public IEnumerable<SheetText> Split(char sign)
    {
        var rest = this;
        for (; rest.Cut(sign) is var (piece, after); rest = after)
            yield return piece;
        yield return rest;
    }

    public ContentException Error(string message) => new(Place, message);

    private SheetText Trim()
    {
        var start = End - Span.TrimStart().Length;
        return this with { Start = start, End = start + Span.Trim().Length };
    }
}
