using YamlDotNet.Core;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>
/// Finds a tab that indents a line, which YAML forbids. Inside a scalar of many lines, or within brackets or
/// braces, a tab at the start of a line may be only a blank.
/// </summary>
internal sealed class TabbedLines(string text, string file)
{
    private readonly List<(long Start, long End)> blanks = [];

    /// <summary>Tabs that begin the lines of a value, which has been read, are blanks.</summary>
    public void Allow(Mark start, Mark end)
    {
        if (end.Line > start.Line)
            blanks.Add((start.Index, end.Index));
    }

    /// <summary>The tab in the last indentation, at or before where the library stopped, that holds one.</summary>
    public Place? IndentingBefore(Mark stop)
    {
        var at = (int)Math.Min(stop.Index, text.Length);
        for (var line = LineAt(at); ; line = LineAt(line - 1))
        {
            var indent = text.AsSpan(line).IndexOfAnyExcept(' ', '\t');
            var tab = indent > 0 ? text.AsSpan(line, indent).IndexOf('\t') : -1;
            if (tab >= 0 && at < line + indent && text[at] == '\t')
                return PlaceOf(at);
            if (tab >= 0 && text[line + indent] is not ('\n' or '\r' or '#'))
                return IsBlank(line + tab) ? null : PlaceOf(line + tab);
            if (line == 0)
                return null;
        }
    }

    private int LineAt(int index) => index <= 0 ? 0 : text.LastIndexOf('\n', index - 1) + 1;

    private bool IsBlank(int index) => blanks.Exists(blank => blank.Start <= index && index < blank.End);

    private Place PlaceOf(int index)
    {
        var line = LineAt(index);
        return new(file, text.AsSpan(0, line).Count('\n') + 1, index - line + 1);
    }
}
