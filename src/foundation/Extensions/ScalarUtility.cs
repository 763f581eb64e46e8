using Dustroad.Engine.Assets;
using System.Globalization;
using System.Text;

namespace Game.Foundation;

public static class ScalarUtility
{
    private const string MetricPrefixes = "KMGTPEZYRQ";

    // log10(9.5): from 0.95 on, a number rounds to a whole one.
    private const double RoundOrder = 0.9777236052888477;

    // Just above log10(1000 / 999.5): from 999.5 on, a number rounds to the next thousands group.
    private const double RoundKiloOrder = 0.00021720158931540925;

    private static readonly StringBuilder Buffer = new(127);

    private static readonly StringEntry Second = new("Second"), Minute = new("Minute"), Hour = new("Hour");
    private static readonly StringEntry Day = new("Day"), Year = new("Year");

    private static readonly (StringEntry Unit, int Divisor)[] times =
        [(Second, 60), (Minute, 60), (Hour, 24), (Day, 365), (Year, int.MaxValue)];

    /// <summary>Such as "1h 2m 5s ", in the current language; units that count zero are left out.</summary>
    public static string ToDurationString(this TimeSpan duration)
    {
        string? text = null;
        var left = (int)duration.TotalSeconds;
        foreach (var (unit, divisor) in times)
        {
            (left, var count) = Math.DivRem(left, divisor);
            if (count >= 1)
                text = $"{count}{Runtime.Current.Localization.Get(unit)} {text}";
        }
        return text ?? "0s";
    }

    /// <summary>At most three significant digits and a thousands suffix: "0.5", "999", "1.23M", "1aa".</summary>
    /// <param name="onlyPositiveOrder">Whether everything between -1 and 1 shows as "0".</param>
    public static string ToMetricPrefix(this double value, bool onlyPositiveOrder)
    {
        if (!double.IsFinite(value))
            return value.ToString(CultureInfo.CurrentCulture);
        if (value == 0)
            return "0";

        // Numbers are written as decimals, whose halves round away from zero; a double's go to the even digit.
        var order = Math.Log10(Math.Abs(value));
        var group = (int)(order + RoundKiloOrder) / 3;
        if (group < 1)
        {
            var decimals = Math.Max(0, (int)(RoundOrder - order));
            return order < 0 && onlyPositiveOrder || decimals >= 3 ? "0" : ((decimal)value).ToString($"F{decimals}");
        }

        Buffer.Clear().Append($"{(decimal)(value / Math.Pow(1000, group)):G3}");
        var beyond = group - MetricPrefixes.Length - 1;
        if (beyond < 0)
            Buffer.Append(MetricPrefixes[group - 1]);
        else
            Buffer.Append((char)('a' + beyond / 26)).Append((char)('a' + beyond % 26));
        return Buffer.ToString();
    }
}
