using System.Runtime.InteropServices;
using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Text;

/// <summary>
/// Text with colour, alpha, bold and sprite tags. It is laid out again only when its text, font or width has changed,
/// in buffers that it keeps.
/// </summary>
public sealed class RichText(ITextMetrics metrics, SpriteSheet sprites)
{
    private readonly List<char> characters = [];
    private readonly Markup markup = new(sprites);
    private readonly TextLines lines = new(metrics);
    private (Font Font, float MaxWidth)? laidOutFor;

    public RichText(Runtime runtime) : this(runtime.TextMetrics, runtime.Project.Sprites) { }

    /// <summary>With its tags.</summary>
    public ReadOnlySpan<char> Text
    {
        get => CollectionsMarshal.AsSpan(characters);
        set
        {
            if (value.SequenceEqual(Text))
                return;
            characters.Clear();
            characters.AddRange(value);
            markup.Read(value);
            laidOutFor = null;
        }
    }

    /// <summary>As of the last <see cref="Layout"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Breaks the text into lines and returns its size. Empty text is one line high.</summary>
    public Vector2 Layout(Font font, float maxWidth = float.PositiveInfinity)
    {
        if (laidOutFor == (font, maxWidth))
            return Size;
        laidOutFor = (font, maxWidth);
        lines.Set(Text, markup.Pieces, font, maxWidth);
        return Size = new(lines.Widths.Max(), lines.Widths.Count * metrics.LineHeight * font.Size);
    }

    /// <summary>Paints the lines of the last <see cref="Layout"/>, centred in the height of a box.</summary>
    public void Paint(IPainter painter, Rect box, TextAlign align, Color color, Outline outline = default)
    {
        if (laidOutFor is not { Font.Size: var size })
            return;
        var (top, lineHeight) = (box.Center.Y - Size.Y / 2, metrics.LineHeight * size);
        var share = align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1, _ => 0 };
        foreach (var run in lines.Runs)
        {
            var corner = new Vector2(
                box.X + (box.Width - lines.Widths[run.Line]) * share + run.X, top + run.Line * lineHeight);
            var ink = run.Look.Color is { } own ? own with { A = own.A * color.A } : color;
            ink = ink with { A = ink.A * run.Look.Alpha };
            if (run.Sprite is { } sprite)
                painter.Sprite(sprite, new(corner, new(TextLines.SpriteSize * size, lineHeight)), ink);
            else
                painter.Text(Text[run.Range], corner + new Vector2(0, metrics.Ascent * size), run.Font, ink,
                    outline with { Color = outline.Color with { A = outline.Color.A * ink.A } });
        }
    }
}
