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

    // Hundreds of times the largest screen that the game ships; every element is styled and laid out on each change.
    private const int MostElements = 10_000;

    public string Extension => ".screen";

    public Type Kind => typeof(ScreenTemplate);

    public Asset Read(string text, Place place, ContentLibrary library)
    {
        try
        {
            CheckShape(text, place.File);
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            if (root.Name != "Screen")
                throw new ContentException(place, "the outermost tag must be 'Screen'");
            var reader = new Reader(place.File, library);
            return new ScreenTemplate(reader.Read(root, typeof(Element)), reader.Elements);
        }
        catch (XmlException exception)
        {
            var at = new Place(place.File, Math.Max(exception.LineNumber, 1), Math.Max(exception.LinePosition, 1));
            throw new ContentException(at, exception.Message);
        }
    }

    // The tree would be built whole before a reader could refuse it. Entities are written out here as there, within
    // the ten million characters that this reader and the tree's both allow, and one by one: a fault in writing one
    // out names no line, and is told where the entity is used.
    private static void CheckShape(string text, string file)
    {
        using var reader = new XmlTextReader(new StringReader(text))
        {
            DtdProcessing = DtdProcessing.Parse,
            EntityHandling = EntityHandling.ExpandCharEntities,
        };
        var entities = new Entities(reader, file);
        try
        {
            CheckTags(reader, entities, file);
        }
        catch (XmlException exception) when (exception.LineNumber == 0 && entities.Depth > 0)
        {
            throw new ContentException(entities.Used, exception.Message);
        }
    }

    private static void CheckTags(XmlTextReader reader, Entities entities, string file)
    {
        for (var tags = 0; reader.Read();)
        {
            if (entities.Take() || reader.NodeType != XmlNodeType.Element)
                continue;
            var place = PlaceOf(reader, file);
            if (reader.Depth - entities.Depth > DeepestNesting)
                throw new ContentException(place, $"tags may be nested only {DeepestNesting} deep");
            CheckCount(++tags, place);
            while (reader.MoveToNextAttribute())
            {
                while (reader.ReadAttributeValue())
                    entities.Take();
            }
            reader.MoveToElement();
        }
    }

    private static Place PlaceOf(IXmlLineInfo node, string file) => new(file, node.LineNumber, node.LinePosition);

    private static void CheckCount(int elements, Place place)
    {
        if (elements > MostElements)
            throw new ContentException(place, $"a screen may hold only {MostElements} elements, those included too");
    }

    private sealed class Reader(string file, ContentLibrary library)
    {
        /// <summary>How many elements an instance of what was read holds.</summary>
        public int Elements { get; private set; }

        public ElementPlan Read(XElement tag, Type type)
        {
            var plan = new ElementPlan(type, PlaceOf(tag));
            foreach (var attribute in tag.Attributes())
                library.Attempt(PlaceOf(attribute), () => ReadAttribute(plan, attribute));
            Elements += plan.Included?.Elements ?? 1;
            CheckCount(Elements, PlaceOf(tag));

            // Past the limit, the one refusal says it all.
            foreach (var node in tag.Nodes().Where(node => node is not XComment))
            {
                if (Elements > MostElements)
                    break;
                library.Attempt(PlaceOf(node), () => plan.Children.Add(ReadChild(node)));
            }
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
            {
                plan.Settings.Add((setting, library.ReadValue(attribute.Value, setting.Type, place)));
                if (setting.NamesEntry)
                    library.EntriesNamed.Add((attribute.Value, place));
            }
            else
                library.Report(place, $"{attribute.Parent!.Name} has no attribute '{name}'");
        }

        private Place PlaceOf(IXmlLineInfo node) => ScreenFormat.PlaceOf(node, file);
    }

    /// <summary>Writes out each entity that the reader meets, and knows where the outermost one is used.</summary>
    private sealed class Entities(XmlTextReader reader, string file)
    {
        public Place Used { get; private set; }

        /// <summary>How many entities the reader stands in.</summary>
        public int Depth { get; private set; }

        /// <summary>Whether the node was an entity's start or end.</summary>
        public bool Take()
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.EntityReference:
                    if (Depth++ == 0)
                        Used = PlaceOf(reader, file);
                    reader.ResolveEntity();
                    return true;
                case XmlNodeType.EndEntity:
                    Depth--;
                    return true;
                default:
                    return false;
            }
        }
    }
}
