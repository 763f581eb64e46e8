using System.Xml;
using System.Xml.Linq;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Assets.Reading;

namespace Dustroad.Engine.Documents;

/// <summary>
/// Reads markup. Under the root <c>Screen</c> a tag names a kind of element, and its attributes are that kind's
/// settings. <c>Include screen="Assets/..."</c> stands for an instance of another screen.
/// </summary>
public sealed class ScreenFormat : IAssetFormat
{
    private const int DeepestNesting = 64;

    // As the tree reads it: a document type may name entities, which are written out only within a bound.
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Parse,
        MaxCharactersFromEntities = 10_000_000,
    };

    public string Extension => ".screen";

    public Asset Read(string text, Place place, ContentLibrary library)
    {
        try
        {
            CheckDepth(text, place.File);
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            return root.Name == "Screen"
                ? new ScreenTemplate(new Reader(place.File, library).Read(root, typeof(Element)))
                : throw new ContentException(place, "the outermost tag must be 'Screen'");
        }
        catch (XmlException exception)
        {
            var at = new Place(place.File, Math.Max(exception.LineNumber, 1), Math.Max(exception.LinePosition, 1));
            throw new ContentException(at, exception.Message);
        }
    }

    // The tree would be built whole before a reader could refuse it.
    private static void CheckDepth(string text, string file)
    {
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        var at = (IXmlLineInfo)reader;
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth > DeepestNesting)
            {
                throw new ContentException(
                    new Place(file, at.LineNumber, at.LinePosition), $"tags may be nested only {DeepestNesting} deep");
            }
        }
    }

    private sealed class Reader(string file, ContentLibrary library)
    {
        public ElementPlan Read(XElement tag, Type type)
        {
            var plan = new ElementPlan(type);
            foreach (var attribute in tag.Attributes())
                library.Attempt(PlaceOf(attribute), () => ReadAttribute(plan, attribute));
            foreach (var node in tag.Nodes().Where(node => node is not XComment))
                library.Attempt(PlaceOf(node), () => plan.Children.Add(ReadChild(node)));
            return plan;
        }

        private ElementPlan ReadChild(XNode node)
        {
            if (node is not XElement tag)
                throw new ContentException(PlaceOf(node), "text belongs in a 'text' attribute");
            if (tag.Name == "Include" && tag.Attribute("screen") is null)
                throw new ContentException(PlaceOf(tag), "Include needs a value for 'screen'");

            var kind = tag.Name == "Include" ? nameof(Element) : tag.Name.LocalName;
            return library.Types.Find(kind, typeof(Element)) is { } type && type.GetConstructor([]) is not null
                ? Read(tag, type)
                : throw new ContentException(PlaceOf(tag), $"unknown element '{tag.Name}'");
        }

        private void ReadAttribute(ElementPlan plan, XAttribute attribute)
        {
            var (name, place) = (attribute.Name.LocalName, PlaceOf(attribute));
            if (name == "screen" && attribute.Parent!.Name == "Include")
                plan.Included = (ScreenTemplate)library.Resolve(attribute.Value, typeof(ScreenTemplate), place);
            else if (name == "content")
                plan.IsContent = (bool)library.ReadValue(attribute.Value, typeof(bool), place)!;
            else if (Setting.Find(plan.Type, name) is { } setting)
                plan.Settings.Add((setting, library.ReadValue(attribute.Value, setting.Type, place)));
            else
                library.Report(place, $"{attribute.Parent!.Name} has no attribute '{name}'");
        }

        private Place PlaceOf(IXmlLineInfo node) => new(file, node.LineNumber, node.LinePosition);
    }
}
