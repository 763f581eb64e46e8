using System.Diagnostics.CodeAnalysis;

namespace Game.Config;

/// <summary>Makes a node of the value cells of one line of a table.</summary>
public interface IPropertyParser
{
    bool TryParse(string id, IEnumerable<string> data, [MaybeNullWhen(false)] out IPropertyTree propertyTree);
}
