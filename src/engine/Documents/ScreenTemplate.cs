using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>A <c>.screen</c> file: a tree of elements, to be instantiated any number of times.</summary>
public sealed class ScreenTemplate : Asset
{
    private readonly ElementPlan plan;

    internal ScreenTemplate(ElementPlan plan, int elements) => (this.plan, Elements) = (plan, elements);

    /// <summary>How many elements an instance holds, its includes counted.</summary>
    internal int Elements { get; }

    /// <summary>A plain element that holds a fresh copy of the tree.</summary>
    public Element Instantiate() => plan.Build();

    /// <summary>As <see cref="Instantiate()"/>, and tells where each element's tag stands.</summary>
    internal Element Instantiate(Dictionary<Element, Place>? places) => plan.Build(places);
}
