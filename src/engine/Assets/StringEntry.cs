namespace Dustroad.Engine.Assets;

/// <summary>
/// An entry that code shows from a string table, of the project's default table unless another is named. Declared in
/// a static field of the class that shows it, the content check refuses string tables without it.
/// </summary>
public sealed record StringEntry(string Key, string? Table = null);
