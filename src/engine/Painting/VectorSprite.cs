using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Painting;

/// <summary>A picture made of outlines, the first at the back.</summary>
public sealed class VectorSprite : Sprite
{
    /// <summary>The box in which the outlines are drawn, from the top left.</summary>
    [Setting] public Vector2 Size { get; init; } = new(24);

    [Setting(Required = true)] public IReadOnlyList<Figure> Figures { get; init; } = [];

    public sealed class Figure
    {
        [Setting(Required = true)] public PathData Path { get; init; } = null!;

        [Setting] public Color Color { get; init; } = Color.White;

        /// <summary>The width of a line with round ends; 0 fills the outline, by the even-odd rule.</summary>
        [Setting, Limit(0)] public float Stroke { get; init; }
    }
}
