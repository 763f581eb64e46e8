/*
 * Turns each channel of a colour into a byte and joins the four as upper-case hex, alpha last.
 */
namespace Dustroad.Tests.Support;

public static class ColorText
{
    /// <summary>The eight digits RRGGBBAA.</summary>
    public static string ToHex(this Color color) =>
        Convert.ToHexString(Array.ConvertAll([color.R, color.G, color.B, color.A], Color.ToByte));
}
