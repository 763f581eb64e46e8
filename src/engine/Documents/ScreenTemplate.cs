using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>A <c>.screen</c> file: a tree of elements, to be instantiated any number of times.</summary>
public sealed class ScreenTemplate : Asset
{
    private readonly ElementPlan plan;

    internal ScreenTemplate(ElementPlan plan) => this.plan = plan;

    /// <summary>A plain element that holds a fresh copy of the tree.</summary>
    public Element Instantiate() => plan.Build();
}
