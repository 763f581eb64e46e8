/*
 * Opens two weights from the embedded fonts and measures text with them. Everything is measured at
 * size 64 and scaled in proportion, just as TextPainter scales its canvas, so measured and drawn
 * widths agree.
 */
using Dustroad.Engine.Text;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

/// <summary>The game's typeface. Unhinted, so that text scales evenly and one size serves for all.</summary>
public sealed class InterFont : ITextMetrics, IDisposable
{
    internal const float ReferenceSize = 64;

    private readonly SKFont regular;
    private readonly SKFont bold;

    public InterFont()
    {
        var files = FontPackage.ReadFiles();
        (regular, bold) = (Open(files["Inter-Medium.ttf"]), Open(files["Inter-Bold.ttf"]));
        // Skia's y axis points down, so its ascent is negative and is turned round here. Both
        // heights are per unit of font size, and come from the regular weight even for bold text.
        Ascent = -regular.Metrics.Ascent / ReferenceSize;
        LineHeight = Ascent + regular.Metrics.Descent / ReferenceSize;
    }

    public float Ascent { get; }

    public float LineHeight { get; }

    /// <summary>
    /// Text that measures 128 at the reference size is 32 wide at size 16.
    /// </summary>
    public float Width(ReadOnlySpan<char> text, Font font) =>
        Of(font.Weight).MeasureText(text) * font.Size / ReferenceSize;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    /// <summary>
    /// Any weight other than bold gets the regular font.
    /// </summary>
    internal SKFont Of(FontWeight weight) => weight == FontWeight.Bold ? bold : regular;

    private static SKFont Open(ArraySegment<byte> file)
    {
        // The font holds its own native reference to the typeface, so both locals can be disposed
        // of on return.
        using var data = SKData.CreateCopy(file.AsSpan());
        using var typeface = SKTypeface.FromData(data);
        return new(typeface, ReferenceSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }
}
