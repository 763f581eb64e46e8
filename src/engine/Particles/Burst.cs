using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Particles;

/// <summary>Particles that leave all at once: <c>[time, count]</c> or <c>[time, [fewest, most]]</c>.</summary>
public readonly record struct Burst(
    [property: Setting, Limit(0)] float Time, [property: Setting(Required = true), AtMost(10_000)] Interval Count);
