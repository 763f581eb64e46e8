/*
 * Gives the frequency at a time by shrinking the ratio of start to target towards 1; equal ends
 * hold it constant.
 */
using System.Globalization;
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Audio.Synthesis;

/// <summary>A frequency in hertz: one number, or <c>[from, to, seconds]</c> for a slowing glide.</summary>
public sealed class Sweep
{
    private const float Lowest = 10, Highest = 18_000;

    [Setting(Required = true), Limit(Lowest, Highest)] public float From { get; init; }

    [Setting(Required = true), Limit(Lowest, Highest)] public float To { get; init; }

    [Setting, Limit(0.001)] public float Seconds { get; init; } = 0.1f;

    public static Sweep Parse(string text) =>
        float.Parse(text, CultureInfo.InvariantCulture) is >= Lowest and <= Highest and var hertz
            ? new() { From = hertz, To = hertz }
            : throw new FormatException();

    /// <summary>
    /// At time 0 the exponent is 1, giving From; at Seconds it is about 0.05, so 880 to 440 has
    /// reached about 455 and still nears To.
    /// </summary>
    public float At(float time) => To * MathF.Pow(From / To, MathF.Exp(-3 * time / Seconds));
}
