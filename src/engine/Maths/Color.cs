/*
 * Combines colours channel by channel and converts them from hex text and to bytes. Only ToByte
 * clamps; the constructor, product and Lerp let values outside the range through.
 */
using System.Globalization;

namespace Dustroad.Engine;

/// <summary>An sRGB colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Vector3 Rgb => new(R, G, B);

    public Vector4 Rgba => new(R, G, B, A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>
    /// Clamping first keeps the cast within a byte: 1.2 gives 255, and -0.5 gives 0.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    /// <summary>Reads #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length check leaves six or eight digits, which fit a uint.
        if (text.Length is not (7 or 9) || text[0] != '#' ||
            !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Six digits move up a byte to make room for full alpha: #FF8000 becomes 0xFF8000FF.
        if (text.Length == 7)
            bits = bits << 8 | 0xFF;
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }
}
