/*
 * Adds a value to a plain node: the base declares it, PropertyTree<T> stores it, and the sealed
 * classes fix its type. The typed Has look-ups test for IPropertyTree<T>, so a PropertyTreeNumber
 * answers to double but not to int.
 */
using Dustroad.Engine.Assets;

namespace Game.Config;

/// <summary>A plain node that carries a value.</summary>
public abstract class PropertyTreeBase<T>(string? id) : PropertyTree(id, null), IPropertyTree<T>
{
    public abstract T Value { get; }

    public override string ToString() => $"{Id}={Value?.ToString() ?? "null"}[{Count}]";
}

public class PropertyTree<T>(string? id, T value) : PropertyTreeBase<T>(id)
{
    /// <summary>
    /// Stored as given, not copied: a later change to a list that was passed in shows in Value.
    /// </summary>
    [Setting] private readonly T v = value;

    public override T Value => v;
}

public sealed class PropertyTreeNumber(string? id, double value) : PropertyTree<double>(id, value)
{
    public PropertyTreeNumber() : this(null, 0) { }
}

public sealed class PropertyTreeNumbersList(string? id, List<double> value) : PropertyTree<List<double>>(id, value)
{
    public PropertyTreeNumbersList() : this(null, []) { }
}

public sealed class PropertyTreeString(string? id, string value) : PropertyTree<string>(id, value)
{
    public PropertyTreeString() : this(null, "") { }
}

public sealed class PropertyTreeStringsList(string? id, List<string> value) : PropertyTree<List<string>>(id, value)
{
    public PropertyTreeStringsList() : this(null, []) { }
}
