using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>An element that shows string entries which its place in a screen decides.</summary>
public interface IShowsEntries
{
    /// <summary>What it will show once attached, each with the element whose name gives it.</summary>
    IEnumerable<(StringEntry Entry, Element NamedBy)> Entries { get; }
}
