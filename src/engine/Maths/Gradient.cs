/*
 * Blends linearly between the two stops around a position, holds the end colours beyond them, and
 * gives white without stops.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine;

/// <summary>Colours along a line, written as <c>[[0, red], [1, "#0000FF"]]</c> in rising order.</summary>
public sealed class Gradient(params Gradient.Stop[] stops)
{
    [Setting, AtMost(1000)] private readonly Stop[] stops = stops;

    public Gradient() : this([]) { }

    public Color At(float position)
    {
        if (stops.Length == 0)
            return Color.White;
        // Negated so that NaN, which fails every comparison, also takes the first colour.
        if (!(position > stops[0].Position))
            return stops[0].Color;

        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            // Two stops at one position make a hard edge: the strict test passes over that pair,
            // so it never divides by zero.
            if (position < to.Position)
                return Color.Lerp(from.Color, to.Color, (position - from.Position) / (to.Position - from.Position));
        }
        return stops[^1].Color;
    }

    public readonly record struct Stop([property: Setting] float Position, [property: Setting] Color Color);
}
