using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Particles;

/// <summary>Particles that leave all at once: <c>[time, count]</c> or <c>[time, [fewest, most]]</c>.</summary>
public record struct Burst(
    [property: Setting, Limit(0)] float Time,
    [property: Setting(Required = true), AtMost(Burst.Most)] Interval Count) : IPlaced
{
    /// <summary>Particles that one burst, or all the bursts of a system together, may emit.</summary>
    public const int Most = 10_000;

    public Place Place { get; set; }
}
