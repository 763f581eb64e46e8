using Dustroad.Engine.Assets;

namespace Dustroad.Engine;

/// <summary>A factor along a line, written as <c>[[0, 0.5], [1, 2]]</c> in rising order; 1 without points.</summary>
public sealed class Curve
{
    [Setting, AtMost(1000)] private readonly Vector2[] points = [];

    public float At(float position)
    {
        if (points.Length == 0)
            return 1;
        if (position < points[0].X)
            return points[0].Y;

        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (position < to.X)
                return float.Lerp(from.Y, to.Y, (position - from.X) / (to.X - from.X));
        }
        return points[^1].Y;
    }
}
