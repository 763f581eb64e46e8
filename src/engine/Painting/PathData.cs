using System.Text.RegularExpressions;

namespace Dustroad.Engine.Painting;

/// <summary>An outline in SVG's path notation, checked so that no painter meets a broken one.</summary>
public sealed partial class PathData
{
    private PathData(string text) => Text = text;

    public string Text { get; }

    [GeneratedRegex(@"\G\s*(?<command>[A-Za-z])(?:[\s,]*(?<number>(?>[-+]?(?:\d+\.?\d*|\.\d+))))*\s*")]
    private static partial Regex Segment { get; }

    public static PathData Parse(string text)
    {
        var segments = Segment.Matches(text);
        return segments is [{ Groups: var first }, ..] && first["command"].Value is "M" or "m" &&
            segments.Sum(segment => segment.Length) == text.Length && segments.All(IsWhole)
                ? new(text)
                : throw new FormatException();
    }

    private static bool IsWhole(Match segment)
    {
        var count = segment.Groups["number"].Captures.Count;
        return char.ToUpperInvariant(segment.Groups["command"].Value[0]) switch
        {
            'Z' => count == 0,
            'H' or 'V' => ComesIn(1),
            'M' or 'L' or 'T' => ComesIn(2),
            'Q' or 'S' => ComesIn(4),
            'C' => ComesIn(6),
            'A' => ComesIn(7),
            _ => false,
        };

        bool ComesIn(int group) => count > 0 && count % group == 0;
    }
}
