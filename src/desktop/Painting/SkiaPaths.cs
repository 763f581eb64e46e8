/*
 * Replays parsed path steps into a Skia path, one builder call for each step.
 */
using Dustroad.Engine.Painting;
using SkiaSharp;

namespace Dustroad.Desktop.Painting;

/// <summary>Follows the steps that the engine read, so that every outline that content passes is drawn.</summary>
internal static class SkiaPaths
{
    public static SKPath Of(PathData data)
    {
        using var path = new SKPathBuilder();
        // The end is where the pen lands. A quadratic curve uses only the first control point, a
        // cubic both, and an arc its own values.
        foreach (var (verb, end, first, second, arc) in data.Steps)
        {
            switch (verb)
            {
                case PathVerb.Move: path.MoveTo(end.X, end.Y); break;
                case PathVerb.Line: path.LineTo(end.X, end.Y); break;
                case PathVerb.Quad: path.QuadTo(first.X, first.Y, end.X, end.Y); break;
                case PathVerb.Cubic: path.CubicTo(first.X, first.Y, second.X, second.Y, end.X, end.Y); break;
                case PathVerb.Arc:
                    // Radii and end point alone fit up to four arcs; the large and clockwise flags
                    // pick one.
                    path.ArcTo(
                        arc.Radii.X, arc.Radii.Y, arc.Rotation,
                        arc.IsLarge ? SKPathArcSize.Large : SKPathArcSize.Small,
                        arc.IsClockwise ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise, end.X, end.Y);
                    break;
                case PathVerb.Close: path.Close(); break;
            }
        }
        // The path leaves the builder here and belongs to the caller, so disposing of the builder
        // does not touch it.
        var made = path.Detach();
        // Even-odd leaves a hole where one outline lies inside another, whichever way each was
        // drawn.
        made.FillType = SKPathFillType.EvenOdd;
        return made;
    }
}
