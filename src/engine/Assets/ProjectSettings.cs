using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Assets;

/// <summary>What the engine needs to know of a game before it starts.</summary>
public sealed class ProjectSettings : Asset
{
    public const string Address = "Assets/Project.asset";

    [Setting] public string Identifier { get; init; } = "";

    /// <summary>The program starts with the first.</summary>
    [Setting] public IReadOnlyList<SceneFile> Scenes { get; init; } = [];

    /// <summary>The template of the scope above all others.</summary>
    [Setting] public Template? RootScope { get; init; }

    /// <summary>The sprites that rich text can name.</summary>
    [Setting] public SpriteSheet Sprites { get; init; } = new();

    [Setting] public string Locale { get; init; } = "en";

    [Setting] public string DefaultTable { get; init; } = "main";

    [Setting] public IReadOnlyList<StringTable> StringTables { get; init; } = [];
}
