using System.Runtime.InteropServices;
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>A node of a screen document. Markup can name any derived class and fill its settings.</summary>
public partial class Element
{
    private List<Element>? nested;

    public Element() => (ContentContainer, Style) = (this, new(this));

    /// <summary>Raised when the element becomes part of a document that has woken, parents first.</summary>
    public event Action? Attached;

    public Element? Parent { get; private set; }

    /// <summary>What holds this element's children: itself, unless its screen marks another as content.</summary>
    public Element ContentContainer { get; internal set; }

    public IReadOnlyList<Element> Children => ContentContainer.nested ?? (IReadOnlyList<Element>)[];

    [Setting]
    public string Name { get; set => Restyle(ref field, value); } = "";

    internal ScreenDocument? Document { get; private set; }

    /// <summary>The elements whose parent this one is.</summary>
    internal ReadOnlySpan<Element> Nested => CollectionsMarshal.AsSpan(nested);

    /// <summary>Makes an element the last child, taking it from where it was.</summary>
    public void Add(Element child)
    {
        var holder = ContentContainer;
        for (var above = holder; above is not null; above = above.Parent)
        {
            if (above == child)
                throw new InvalidOperationException("An element cannot be put inside itself.");
        }

        child.RemoveFromParent();
        (holder.nested ??= []).Add(child);
        child.Parent = holder;
        child.Style.Invalidate();
        holder.InvalidateLayout();
        child.MoveTo(holder.Document);
    }

    public void RemoveFromParent()
    {
        if (Parent is null)
            return;
        Parent.nested!.Remove(this);
        Parent.InvalidateLayout();
        Parent = null;
        MoveTo(null);
    }

    public void Clear()
    {
        while (Children is [.., var last])
            last.RemoveFromParent();
    }

    /// <summary>The first such element in document order, this one included.</summary>
    public T? Find<T>(string? name = null) where T : Element
    {
        if (this is T match && (name is null || name == Name))
            return match;
        foreach (var child in Nested)
        {
            if (child.Find<T>(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every such element in document order, this one included.</summary>
    public IEnumerable<T> FindAll<T>(string? name = null) where T : Element
    {
        var below = (nested ?? []).SelectMany(child => child.FindAll<T>(name));
        return this is T match && (name is null || name == Name) ? below.Prepend(match) : below;
    }

    internal void MoveTo(ScreenDocument? document)
    {
        if (Document == document)
            return;
        Document = document;
        Style.Reset();
        if (document is not null)
            Raise(Attached);
        for (var i = 0; i < Nested.Length; i++)
            Nested[i].MoveTo(Document);
    }

    private protected static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Call(listener);
    }
}
