using System.Globalization;
using Dustroad.Engine.Assets;

namespace Dustroad.Engine;

/// <summary>A range to pick a number from, written as <c>[min, max]</c> or as one number.</summary>
public readonly record struct Interval(
    [property: Setting(Required = true)] float Min, [property: Setting(Required = true)] float Max)
{
    public Interval(float value) : this(value, value) { }

    public static Interval Parse(string text) =>
        new(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));

    public float At(float share) => Min + (Max - Min) * share;

    public float Pick(Random random) => At(random.NextSingle());
}
