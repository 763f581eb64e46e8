using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>A piece of a YAML file that knows its place.</summary>
internal readonly record struct Node(YamlNode Yaml, string File)
{
    public Place Place => new(File, Yaml.Start.Line, Yaml.Start.Column);

    /// <summary>The name in a <c>!Type</c> tag.</summary>
    public string? TypeName => Yaml.Tag is { IsEmpty: false, IsNonSpecific: false } tag ? tag.Value.TrimStart('!') : null;

    public bool IsScalar => Yaml is YamlScalarNode;

    public bool IsList => Yaml is YamlSequenceNode;

    public bool IsBlank => Yaml is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null" };

    public string Text => Yaml is YamlScalarNode scalar ? scalar.Value ?? "" : throw Error("expected a single value");

    public Node[] Items => this switch
    {
        { Yaml: YamlSequenceNode list } => [.. list.Select(Inner)],
        { IsBlank: true } => [],
        _ => throw Error("expected a list"),
    };

    public (Node Key, Node Value)[] Entries => this switch
    {
        { Yaml: YamlMappingNode map } => [.. map.Children.Keys.Select(Inner).Zip(map.Children.Values.Select(Inner))],
        { IsBlank: true } => [],
        _ => throw Error("expected names with values"),
    };

    public static Node Parse(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            var stream = new YamlStream();
            stream.Load(parser);
            return stream.Documents is [var document]
                ? new(document.RootNode, file)
                : throw new ContentException(new Place(file), "expected exactly one document");
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException or ArgumentException)
        {
            var mark = (exception as YamlException)?.Start ?? parser.Current?.End ?? Mark.Empty;
            throw new ContentException(new Place(file, mark.Line, mark.Column), exception.Message);
        }
    }

    /// <summary>A map of one entry, with this node as its key.</summary>
    public Node With(Node value) => Inner(new YamlMappingNode(Yaml, value.Yaml));

    public ContentException Error(string message) => new(Place, message);

    private Node Inner(YamlNode yaml) => new(yaml, File);
}
