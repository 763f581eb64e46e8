namespace Dustroad.Engine.Assets;

/// <summary>The colours that content may call by name.</summary>
public sealed class Palette : Asset
{
    public const string Address = "Assets/Palette.asset";

    [Setting] public IReadOnlyDictionary<string, Color> Colors { get; init; } = new Dictionary<string, Color>();
}
