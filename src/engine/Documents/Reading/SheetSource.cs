using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>The text of a style sheet. Where its lines begin is found once, so that a place costs little.</summary>
internal sealed class SheetSource(string text, string file)
{
    private List<int>? lineStarts;

    public string Text { get; } = text;

    public Place PlaceOf(int index)
    {
        lineStarts ??= LineStarts(Text);
        var found = lineStarts.BinarySearch(index);
        var line = found >= 0 ? found : ~found - 1;
        return new(file, line + 1, index - lineStarts[line] + 1);
    }

    private static List<int> LineStarts(string text)
    {
        List<int> starts = [0];
        for (var at = 0; (at = text.IndexOf('\n', at) + 1) > 0;)
            starts.Add(at);
        return starts;
    }
}
