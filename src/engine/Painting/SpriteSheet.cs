using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Painting;

/// <summary>Sprites that are found by their names, as rich text does.</summary>
public sealed class SpriteSheet : Asset
{
    [Setting] public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    public Sprite? Find(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < Sprites.Count; i++)
        {
            if (name.SequenceEqual(Sprites[i].Name))
                return Sprites[i];
        }
        return null;
    }
}
