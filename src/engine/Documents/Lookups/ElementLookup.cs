using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>
/// How code finds an element: by kind, and by name or style class where given, in a screen or in what another look-up
/// found, that element itself included. Declared in a static field of the class that makes it. The content check makes
/// the required look-ups of a behaviour too, in every screen that this would search, and refuses a screen where one
/// finds nothing. Those of an element are optional, since what it holds is known only where a screen puts it.
/// </summary>
public abstract class ElementLookup
{
    private protected ElementLookup(Type kind, string? name, string? styleClass) =>
        (Kind, Name, StyleClass) = (kind, name, styleClass);

    public Type Kind { get; }

    public string? Name { get; }

    public string? StyleClass { get; }

    /// <summary>The <see cref="ScreenTemplate"/> setting naming the screen searched, if not the one beside.</summary>
    public string? Screen { get; init; }

    /// <summary>The look-up in whose element this one searches.</summary>
    public ElementLookup? Within { get; init; }

    /// <summary>Whether only the first child of the element searched is looked at.</summary>
    public bool IsFirstChild { get; init; }

    public abstract bool IsRequired { get; }

    /// <summary>What is sought, as in "needs a Label named 'title'".</summary>
    public override string ToString()
    {
        var what = IsFirstChild ? "a first child" : Declarations.Sought(Kind);
        var named = Name is null ? "" : $" named '{Name}'";
        return what + named + (StyleClass is null ? "" : $" of class '{StyleClass}'");
    }

    private protected Element? First(Element searched, string? name) =>
        IsFirstChild ? searched.Children.FirstOrDefault() : All(searched, name).FirstOrDefault();

    private protected IEnumerable<Element> All(Element searched, string? name) =>
        searched.FindAll<Element>(name ?? Name).Where(Fits);

    internal Element? First(Element searched) => First(searched, null);

    private bool Fits(Element element) =>
        Kind.IsInstanceOfType(element) && (StyleClass is null || element.HasClass(StyleClass));
}
