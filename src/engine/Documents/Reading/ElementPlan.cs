using Dustroad.Engine.Assets;
using Dustroad.Engine.Assets.Reading;

namespace Dustroad.Engine.Documents;

/// <summary>One tag of a screen, read and checked, from which any number of elements are built.</summary>
internal sealed class ElementPlan(Type type, Place place)
{
    public Type Type { get; } = type;

    /// <summary>Where its tag stands.</summary>
    public Place Place { get; } = place;

    public ScreenTemplate? Included { get; set; }

    /// <summary>Whether the element takes the children that an instance of the screen is given.</summary>
    public bool IsContent { get; set; }

    public List<(Setting Setting, object? Value)> Settings { get; } = [];

    public List<ElementPlan> Children { get; } = [];

    /// <param name="places">Is told where each element's tag stands, an included screen's root at its include.</param>
    public Element Build(Dictionary<Element, Place>? places = null)
    {
        Element? content = null;
        var root = Build(ref content, places);
        root.ContentContainer = content?.ContentContainer ?? root;
        return root;
    }

    private Element Build(ref Element? content, Dictionary<Element, Place>? places)
    {
        var element = Included?.Instantiate(places) ?? (Element)Activator.CreateInstance(Type)!;
        places?[element] = Place;
        foreach (var (setting, value) in Settings)
            setting.Set(element, value);
        foreach (var child in Children)
            element.Add(child.Build(ref content, places));
        if (IsContent)
            content = element;
        return element;
    }
}
