/*
 * Checks how tagged text becomes coloured runs, sprites and lines. Paint sets the text, lays it
 * out and paints it into a RunRecorder, which turns draw calls into strings to compare. Layout
 * comes before painting and gets the same width, because it settles the line breaks that painting
 * then aligns.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Text;

namespace Dustroad.Tests.Engine;

// With the estimated metrics at size 10, a character is 6 wide, a sprite 11, and a line 12 high.
public sealed class RichTextTests
{
    private readonly RichText text =
        new(new EstimatedTextMetrics(), new() { Sprites = [new VectorSprite { Name = "coin" }] });

    /// <summary>
    /// The base colour is red, FF0000FF. A closing tag without an opening one vanishes, while tags
    /// with unknown names and a lone &lt; stay as text. A colour with its own alpha replaces an
    /// earlier alpha tag.
    /// </summary>
    [Theory]
    [InlineData("a <b>b</b> c", "a @0 FF0000FF|*b@12 FF0000FF| c@18 FF0000FF")]
    [InlineData(
        "</color>a<color=#00FF00>b<color=#0000FF80>c</color>d",
        "a@0 FF0000FF|b@6 00FF00FF|c@12 0000FF80|d@18 00FF00FF")]
    [InlineData("<alpha=#44>07<1% 30<3%\n<color=#00FF00FF>45", "07<1% 30<3%@0 FF000044|45@0 00FF00FF")]
    [InlineData("<sprite name=coin><sprite tint=1 name=coin>5", "[coin]@0 FFFFFFFF|[coin]@11 FF0000FF|5@22 FF0000FF")]
    [InlineData("10\t5", "10@0 FF0000FF|5@19 FF0000FF")]
    [InlineData("<i><sprite name=none><color=red><", "<i><sprite name=none><color=red><@0 FF0000FF")]
    public void TagsShapeTheRuns(string source, string runs) => Assert.Equal(runs, Paint(source, 999, TextAlign.Left));

    /// <summary>
    /// "aa bb cc" is 8 * 6 = 48 wide. At 47 it breaks after "aa bb", 30 wide, as the blank at the
    /// break does not count. A no-break space holds its neighbours together: 11 + 6 + 6 = 23.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", 48, 48, 12)]
    [InlineData("aa bb cc", 47, 30, 24)]
    [InlineData("aaaaaa b", 10, 36, 24)]
    [InlineData("aa <sprite name=coin>\u00A0b", 40, 23, 24)]
    [InlineData("a\n\nb", 99, 6, 36)]
    [InlineData("", 99, 0, 12)]
    public void LinesBreakAtBlanks(string source, float maxWidth, float width, float height)
    {
        text.Text = source;
        Assert.Equal(new(width, height), Vector2.Round(text.Layout(new(10), maxWidth)));
    }

    /// <summary>
    /// aaaa starts at 30 - 24 = 6, since its trailing blank is painted but not measured, and bb at
    /// 30 - 12 = 18.
    /// </summary>
    [Fact]
    public void EachLineIsAlignedByItself() =>
        Assert.Equal("aaaa @6 FF0000FF|bb@18 FF0000FF", Paint("aaaa bb", 30, TextAlign.Right));

    private string Paint(string source, float width, TextAlign align)
    {
        var recorder = new RunRecorder();
        text.Text = source;
        text.Layout(new(10), width);
        text.Paint(recorder, new(0, 0, width, 99), align, new(1, 0, 0));
        return string.Join('|', recorder.Runs);
    }

    private sealed class RunRecorder : IPainter
    {
        public List<string> Runs { get; } = [];

        public void Text(ReadOnlySpan<char> text, Vector2 origin, Font font, Color color, Outline outline) =>
            Runs.Add($"{(font.Weight == FontWeight.Bold ? "*" : "")}{text}@{origin.X:0} {color.ToHex()}");

        public void Sprite(Sprite sprite, Rect rect, Color tint) =>
            Runs.Add($"[{sprite.Name}]@{rect.X:0} {tint.ToHex()}");

        public void Save() { }

        public void Restore() { }

        public void Transform(Matrix3x2 matrix) { }

        public void Fade(float opacity) { }

        public void Fill(Rect rect, float radius, Color top, Color bottom) { }

        public void Border(Rect rect, float radius, float width, Color color) { }

        public void Triangles(VertexStream triangles) { }
    }
}
