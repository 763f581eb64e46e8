namespace Dustroad.Engine.Documents;

/// <summary>An element that the code cannot do without, so that content without it is refused.</summary>
public sealed class RequiredElement<T>(string? name = null, string? styleClass = null)
    : ElementLookup(typeof(T), name, styleClass) where T : Element
{
    public override bool IsRequired => true;

    /// <exception cref="InvalidOperationException">It is not there, which checked content never lacks.</exception>
    public T In(Element searched) => (T?)First(searched) ??
        throw new InvalidOperationException($"Nothing in the screen is {this}.");
}
