/*
 * Turns a stat's number into text according to a NumberFormat, with rounding and separators that
 * do not depend on the system's language. The static constructor prepares the shared number format
 * and also installs it as the process culture, which takes effect when StatInfo is first used.
 * Format picks the style, and Rounded serves the fixed-digit and percent ones.
 */
using System.Globalization;
using Game.Foundation;

namespace Game.Economy;

public sealed partial class StatInfo
{
    private static readonly NumberFormatInfo numbersFormatProvider;

    /// <summary>Installs the culture in which the whole process writes its numbers.</summary>
    static StatInfo()
    {
        // The invariant culture is read-only, so a clone is changed instead.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // This is the clone's own format object, so the edits below reach the culture as well.
        numbersFormatProvider = culture.NumberFormat;
        numbersFormatProvider.NumberGroupSeparator = numbersFormatProvider.PercentGroupSeparator = "\u00A0";
        // Pattern 1 puts the sign right after the number, as in "25%".
        numbersFormatProvider.PercentPositivePattern = 1;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        // The line above covers the current thread; this one covers threads that have set no
        // culture of their own.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
    }

    public enum NumberFormat : sbyte
    {
        Precision0 = 0,
        Precision1 = 1,
        Precision2 = 2,
        MetricPrefixOnlyPositiveOrder = 14,
        MetricPrefix = 15,
        /// <summary>
        /// The value is in seconds. Negative numbers and NaN show as zero, and larger ones stop at
        /// int.MaxValue.
        /// </summary>
        Duration = 60,
        Percents = 100,
    }

    /// <summary>
    /// Precision0 turns 2.5 into "3" and -0.4 into "0". Percents takes a fraction, so 0.125 is
    /// rounded to 0.13 and shown as "13%". A value without a name falls to the last arm.
    /// </summary>
    public static string Format(NumberFormat format, double value) => format switch
    {
        NumberFormat.Precision0 => Rounded(value, 0, "F0"),
        NumberFormat.Precision1 => Rounded(value, 1, "F1"),
        NumberFormat.Precision2 => Rounded(value, 2, "F2"),
        NumberFormat.MetricPrefixOnlyPositiveOrder => ScalarUtility.ToMetricPrefix(value, true),
        NumberFormat.MetricPrefix => ScalarUtility.ToMetricPrefix(value, false),
        NumberFormat.Duration => ScalarUtility.ToDurationString(
            TimeSpan.FromSeconds(value > 0 ? Math.Min(value, int.MaxValue) : 0)),
        NumberFormat.Percents => Rounded(value, 2, "P0"),
        _ => value.ToString(CultureInfo.InvariantCulture),
    };

    // Left alone, .NET rounds halves to the even digit and prints "-0"; adding zero drops that sign.
    private static string Rounded(double value, int digits, string format) =>
        (Math.Round(value, digits, MidpointRounding.AwayFromZero) + 0.0).ToString(format, numbersFormatProvider);
}
