namespace Dustroad.Engine.Documents;

/// <summary>An element that the code does without when it is not there.</summary>
public sealed class OptionalElement<T>(string? name = null, string? styleClass = null)
    : ElementLookup(typeof(T), name, styleClass) where T : Element
{
    public override bool IsRequired => false;

    public T? In(Element searched) => (T?)First(searched);

    /// <summary>The first element of the kind with a name known only as the code runs.</summary>
    public T? In(Element searched, string name) => (T?)First(searched, name);

    /// <summary>Every one, in document order.</summary>
    public IEnumerable<T> AllIn(Element searched) => All(searched, null).Cast<T>();
}
