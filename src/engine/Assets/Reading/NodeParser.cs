using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>
/// Turns YAML into nodes. The library's own tree would allow any depth, aliases in a circle, and any number of
/// values before one could count them.
/// </summary>
internal sealed class NodeParser
{
    private const int DeepestNesting = 64;

    private readonly string text;
    private readonly string file;
    private readonly TokenWatch tokens;
    private readonly Parser parser;
    private readonly Dictionary<AnchorName, Node> anchors = [];
    private readonly TabbedLines tabs;
    private long count;

    public NodeParser(string text, string file)
    {
        (this.text, this.file) = (text, file);
        tokens = new(new Scanner(new StringReader(text)), file);
        parser = new(tokens);
        tabs = new(text, file);
    }

    public Node Parse()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                throw new ContentException(new Place(file), "expected exactly one document");
            var root = Read(0);
            return parser.TryConsume<DocumentEnd>(out _) && parser.Accept<StreamEnd>(out _)
                ? root
                : throw new ContentException(PlaceOf(parser.Current!.Start), "expected exactly one document");
        }
        catch (YamlException exception)
        {
            throw Failure(exception.Start, exception.Message, isExplained: true);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // Some broken texts make the library fail with an exception that tells a reader nothing.
            throw Failure(parser.Current?.End ?? Mark.Empty, "what follows is not valid YAML", isExplained: false);
        }
    }

    private Node Read(int depth)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            var known = anchors.GetValueOrDefault(alias.Value) ??
                throw new ContentException(PlaceOf(alias.Start), $"no anchor '{alias.Value}' ends before this alias");
            Count(known.Size, alias.Start);
            return known;
        }

        var start = parser.Consume<NodeEvent>();
        var place = PlaceOf(start.Start);
        if (depth > DeepestNesting)
            throw new ContentException(place, $"values may be nested only {DeepestNesting} deep");
        Count(1, start.Start);
        if (start is Scalar)
            tabs.Allow(start.Start, start.End);

        var typeName = start.Tag is { IsEmpty: false, IsNonSpecific: false } tag ? tag.Value.TrimStart('!') : null;
        Node node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } blank =>
                new(NodeKind.Blank, place, typeName, blank.Value, []),
            Scalar scalar => new(NodeKind.Scalar, place, typeName, scalar.Value, []),
            SequenceStart list => new(NodeKind.List, place, typeName, "",
                ReadUntil<SequenceEnd>(depth + 1, list.Style == SequenceStyle.Flow ? list.Start : null)),
            _ => WithDistinctKeys(new(NodeKind.Map, place, typeName, "", ReadUntil<MappingEnd>(
                depth + 1, start is MappingStart { Style: MappingStyle.Flow } ? start.Start : null))),
        };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    /// <param name="flow">Where the collection begins, if it is written in brackets or braces.</param>
    private Node[] ReadUntil<TEnd>(int depth, Mark? flow) where TEnd : ParsingEvent
    {
        var inner = new List<Node>();
        while (!parser.Accept<TEnd>(out _))
            inner.Add(Read(depth));
        var end = parser.Consume<TEnd>();
        if (flow is { } start)
            tabs.Allow(start, end.End);
        return [.. inner];
    }

    // Counted as they come, since a file far too large would otherwise be read whole before it could be refused.
    private void Count(long values, Mark at)
    {
        if ((count += values) > Node.LargestSize)
            throw new ContentException(PlaceOf(at), $"a file may hold only {Node.LargestSize} values");
    }

    private static Node WithDistinctKeys(Node map)
    {
        var seen = new HashSet<string>();
        foreach (var (key, _) in map.Entries)
        {
            if (!seen.Add(key.Text))
                throw key.Error($"'{key.Text}' is given twice");
        }
        return map;
    }

    // The library blames a tab that indents on the start of the mapping, or on the line before; and a bracket that is
    // not closed on the end of the file, or on nothing that it can explain.
    private ContentException Failure(Mark at, string message, bool isExplained)
    {
        if (tabs.IndentingBefore(tokens.CurrentPosition) is { } tab)
            return new(tab, "a tab cannot indent; use spaces");
        if (tokens.OpenFlow is { } open && (at.Index >= text.AsSpan().TrimEnd().Length || !isExplained))
            return new(PlaceOf(open.Start), $"the '{open.Sign}' is not closed");
        return new(PlaceOf(at), message);
    }

    private Place PlaceOf(Mark mark) => new(file, mark.Line, mark.Column);
}
