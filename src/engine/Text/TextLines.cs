using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Text;

/// <summary>A sprite, or text of one look, at its place in a line.</summary>
internal readonly record struct TextRun(Range Range, Look Look, Font Font, Sprite? Sprite, int Line, float X);

/// <summary>Sets pieces of text in lines, breaking at blanks. A word too long for a line sticks out.</summary>
internal sealed class TextLines(ITextMetrics metrics)
{
    /// <summary>The side of an inline sprite, at font size 1.</summary>
    public const float SpriteSize = 1.1f;

    // A tab is a wide blank, for which the typeface has no glyph.
    private const float TabWidth = 0.7f;

    // Text that is given exactly the width it asked for must not wrap over a rounding error.
    private const float Slack = 0.05f;

    public List<TextRun> Runs { get; } = [];

    public List<float> Widths { get; } = [];

    public void Set(ReadOnlySpan<char> text, List<Piece> pieces, Font font, float maxWidth)
    {
        Runs.Clear();
        Widths.Clear();
        Widths.Add(0);
        var x = 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var beginsWord = i > 0 && !IsInk(pieces[i - 1]) && IsInk(piece);
            if (piece.Kind == PieceKind.LineBreak ||
                beginsWord && Widths[^1] > 0 && x + WordWidth(text, pieces, i, font) > maxWidth + Slack)
            {
                Widths.Add(x = 0);
                if (piece.Kind == PieceKind.LineBreak)
                    continue;
            }

            if (piece.Kind != PieceKind.Tab)
                Add(new(piece.Range, piece.Look, FontOf(piece, font), piece.Sprite, Widths.Count - 1, x));
            x += WidthOf(text, piece, font);
            if (IsInk(piece))
                Widths[^1] = x;
        }
    }

    private static bool IsInk(Piece piece) => piece.Kind is PieceKind.Word or PieceKind.Sprite;

    private static Font FontOf(Piece piece, Font font) =>
        piece.Look.IsBold ? font with { Weight = FontWeight.Bold } : font;

    private float WidthOf(ReadOnlySpan<char> text, Piece piece, Font font) => piece.Kind switch
    {
        PieceKind.Sprite => font.Size * SpriteSize,
        PieceKind.Tab => font.Size * TabWidth,
        _ => metrics.Width(text[piece.Range], FontOf(piece, font)),
    };

    private float WordWidth(ReadOnlySpan<char> text, List<Piece> pieces, int start, Font font)
    {
        var width = 0f;
        for (var i = start; i < pieces.Count && IsInk(pieces[i]); i++)
            width += WidthOf(text, pieces[i], font);
        return width;
    }

    // Neighbours that look alike are drawn in one go.
    private void Add(TextRun run)
    {
        if (Runs is [.., { Sprite: null } last] && run.Sprite is null && last.Line == run.Line &&
            last.Look == run.Look && last.Range.End.Equals(run.Range.Start))
            Runs[^1] = last with { Range = last.Range.Start..run.Range.End };
        else
            Runs.Add(run);
    }
}
