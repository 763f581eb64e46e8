namespace Dustroad.Engine.Assets;

/// <summary>The texts of one table in one language.</summary>
public sealed class StringTable : Asset
{
    [Setting(Required = true)] public string Table { get; init; } = "";

    [Setting(Required = true)] public string Locale { get; init; } = "";

    [Setting] public IReadOnlyDictionary<string, string> Entries { get; init; } = new Dictionary<string, string>();
}
