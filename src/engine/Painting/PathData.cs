namespace Dustroad.Engine.Painting;

public enum PathVerb
{
    Move,
    Line,
    Quad,
    Cubic,
    Arc,
    Close,
}

/// <summary>An arc of an ellipse, turned by <see cref="Rotation"/> degrees, to the step's end.</summary>
public readonly record struct ArcShape(Vector2 Radii, float Rotation, bool IsLarge, bool IsClockwise);

/// <summary>One piece of an outline, in the sprite's coordinates. A quad has one control point, a cubic two.</summary>
public readonly record struct PathStep(
    PathVerb Verb, Vector2 End, Vector2 First = default, Vector2 Second = default, ArcShape Arc = default);

/// <summary>
/// An outline in SVG's path notation, read once into steps that a painter follows as they are, so that what reads
/// here is what is drawn.
/// </summary>
public sealed class PathData
{
    private PathData(string text, IReadOnlyList<PathStep> steps) => (Text, Steps) = (text, steps);

    public string Text { get; }

    /// <summary>Begins with a move; smooth curves have their control points, and every point is absolute.</summary>
    public IReadOnlyList<PathStep> Steps { get; }

    /// <exception cref="FormatException">The text does not follow the notation.</exception>
    public static PathData Parse(string text) => new(text, new PathReader(text).Read());
}
