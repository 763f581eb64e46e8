namespace Dustroad.Engine.Painting;

/// <summary>The radii of a rectangle's corners. Radii too large for the rectangle shrink together.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public Corners(float all) : this(all, all, all, all) { }

    /// <summary>The radii of an edge that runs this far inside. A square corner stays square.</summary>
    public Corners Inset(float distance) =>
        new(Less(TopLeft, distance), Less(TopRight, distance), Less(BottomRight, distance), Less(BottomLeft, distance));

    private static float Less(float radius, float distance) => radius > 0 ? MathF.Max(0, radius - distance) : 0;
}
