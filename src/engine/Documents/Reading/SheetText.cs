using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>A stretch of a style sheet that knows its place.</summary>
internal readonly record struct SheetText(string Source, string File, int Start, int End)
{
    public string Text => Source[Start..End];

    public bool IsEmpty => Start >= End;

    public Place Place
    {
        get
        {
            var before = Source.AsSpan(0, Start);
            return new(File, before.Count('\n') + 1, Start - before.LastIndexOf('\n'));
        }
    }

    /// <summary>A whole file. Its comments become blanks, so that everything else keeps its place.</summary>
    public static SheetText Of(string source, string file)
    {
        var letters = source.ToCharArray();
        for (var at = 0; (at = source.IndexOf("/*", at, StringComparison.Ordinal)) >= 0;)
        {
            var close = source.IndexOf("*/", at + 2, StringComparison.Ordinal);
            if (close < 0)
                throw new SheetText(source, file, at, at).Error("the comment is not closed");
            for (; at < close + 2; at++)
                letters[at] = letters[at] == '\n' ? '\n' : ' ';
        }
        return new SheetText(new(letters), file, 0, letters.Length).Trim();
    }

    /// <summary>What stands before and after the first such sign, if there is one.</summary>
    public (SheetText Before, SheetText After)? Cut(char sign) =>
        Source.IndexOf(sign, Start, End - Start) is >= 0 and var at
            ? ((this with { End = at }).Trim(), (this with { Start = at + 1 }).Trim())
            : null;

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
        var text = Source.AsSpan(Start, End - Start);
        var start = End - text.TrimStart().Length;
        return this with { Start = start, End = start + text.Trim().Length };
    }
}
