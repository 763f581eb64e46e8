namespace Game.Config;

/// <summary>The kinds of reply that a remote tree tells apart.</summary>
public enum DataType : byte
{
    Unknown,
    TabSeparatedValues,
    CommaSeparatedValues,
    Json,
}
