/*
 * Scans tagged text once from left to right, keeping a current look that tags change and that each
 * piece copies. Read takes a tag if TryTag knows it and otherwise cuts a word, a blank, a tab or a
 * line break. RichText calls Read when its text changes, and TextLines then sets the pieces in
 * lines.
 */
using System.Globalization;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Text;

/// <summary>What the tags before a piece of text ask for. Without a colour, the text has that of its label.</summary>
internal readonly record struct Look(Color? Color, float Alpha, bool IsBold);

internal enum PieceKind
{
    Word,
    Blank,
    Tab,
    LineBreak,
    Sprite,
}

/// <summary>
/// The range counts from the start of the text with its tags, so it fits only the text last read. A
/// sprite has an empty range.
/// </summary>
internal readonly record struct Piece(PieceKind Kind, Range Range, Look Look, Sprite? Sprite = null);

/// <summary>Cuts rich text into pieces. An unknown tag is text; a needless closing tag is dropped.</summary>
internal sealed class Markup(SpriteSheet sprites)
{
    /// <summary>
    /// The colours to return to, innermost on top; null is the label's own.
    /// </summary>
    private readonly Stack<Color?> outerColors = new();
    private Look look;

    public List<Piece> Pieces { get; } = [];

    public void Read(ReadOnlySpan<char> text)
    {
        Pieces.Clear();
        outerColors.Clear();
        look = new(null, 1, false);
        for (int start = 0, length; start < text.Length; start += length)
        {
            var rest = text[start..];
            // Counts both brackets, so "<b>" gives 3. Without a closing bracket IndexOf gives -1
            // and the length is 0, which means no tag.
            length = rest[0] == '<' ? rest.IndexOf('>') + 1 : 0;
            if (length > 0 && TryTag(rest[1..(length - 1)]))
                continue;

            var kind = KindOf(rest[0]);
            // The search skips the first character, so a word is at least one long and the loop
            // moves on even at a stray '<'. In "<x>hi" the unknown tag and the letters become one
            // word of 5; in "a b" the search finds 0 and the word is 1 long.
            var end = kind == PieceKind.Word ? rest[1..].IndexOfAny(" \t\n<") : 0;
            length = end < 0 ? rest.Length : end + 1;
            Pieces.Add(new(kind, start..(start + length), look));
        }
    }

    private static PieceKind KindOf(char first) => first switch
    {
        ' ' => PieceKind.Blank,
        '\t' => PieceKind.Tab,
        '\n' => PieceKind.LineBreak,
        _ => PieceKind.Word,
    };

    private static bool Has(ReadOnlySpan<char> tag, string start, out ReadOnlySpan<char> value)
    {
        var isMatch = tag.StartsWith(start, StringComparison.Ordinal);
        value = isMatch ? tag[start.Length..].Trim('"') : [];
        return isMatch;
    }

    /// <summary>
    /// False leaves the look and the pieces untouched, so a colour that does not parse or a sprite
    /// that is not found shows as plain text. Alpha is two hex digits: "alpha=#80" gives 128 / 255,
    /// about 0.5. An untinted sprite is white but keeps the current alpha.
    /// </summary>
    private bool TryTag(ReadOnlySpan<char> tag)
    {
        if (tag is "b" or "/b")
            look = look with { IsBold = tag is "b" };
        else if (tag is "/color")
            look = outerColors.TryPop(out var outer) ? look with { Color = outer } : look;
        else if (Has(tag, "color=", out var value) && Color.TryParse(value, out var color))
            Open(color);
        else if (Has(tag, "alpha=#", out value) && byte.TryParse(value, NumberStyles.HexNumber, null, out var alpha))
            look = look with { Alpha = alpha / 255f };
        else if (Has(tag, "sprite name=", out value) && sprites.Find(value) is { } plain)
            Pieces.Add(new(PieceKind.Sprite, default, look with { Color = Color.White }, plain));
        else if (Has(tag, "sprite tint=1 name=", out value) && sprites.Find(value) is { } tinted)
            Pieces.Add(new(PieceKind.Sprite, default, look, tinted));
        else
            return false;
        return true;
    }

    // A colour brings its own alpha, which ends that of an earlier alpha tag.
    private void Open(Color color)
    {
        // Only the colour is saved, so after the closing tag the alpha stays as it was last set.
        outerColors.Push(look.Color);
        look = look with { Color = color, Alpha = 1 };
    }
}
