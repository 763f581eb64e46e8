using Dustroad.Engine.Assets.Reading;

namespace Dustroad.Engine.Documents;

/// <summary>One tag of a screen, read and checked, from which any number of elements are built.</summary>
internal sealed class ElementPlan(Type type)
{
    public Type Type { get; } = type;

    public ScreenTemplate? Included { get; set; }

    /// <summary>Whether the element takes the children that an instance of the screen is given.</summary>
    public bool IsContent { get; set; }

    public List<(Setting Setting, object? Value)> Settings { get; } = [];

    public List<ElementPlan> Children { get; } = [];

    public Element Build()
    {
        Element? content = null;
        var root = Build(ref content);
        root.ContentContainer = content?.ContentContainer ?? root;
        return root;
    }

    private Element Build(ref Element? content)
    {
        var element = Included?.Instantiate() ?? (Element)Activator.CreateInstance(Type)!;
        foreach (var (setting, value) in Settings)
            setting.Set(element, value);
        foreach (var child in Children)
            element.Add(child.Build(ref content));
        if (IsContent)
            content = element;
        return element;
    }
}
