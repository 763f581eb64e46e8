namespace Dustroad.Engine.Text;

/// <summary>The measures of the one typeface that the painter draws with.</summary>
public interface ITextMetrics
{
    /// <summary>From the top of a line to its baseline, at font size 1.</summary>
    float Ascent { get; }

    /// <summary>At font size 1.</summary>
    float LineHeight { get; }

    float Width(ReadOnlySpan<char> text, Font font);
}

/// <summary>For hosts that draw nothing: every character is equally wide.</summary>
public sealed class EstimatedTextMetrics : ITextMetrics
{
    public float Ascent => 0.95f;

    public float LineHeight => 1.2f;

    public float Width(ReadOnlySpan<char> text, Font font) => text.Length * font.Size * 0.6f;
}
