/*
 * Lets content define an event by name with text and number arguments, which ReportTo sends
 * through the analytics manager.
 */
using Dustroad.Engine.Assets;

namespace Game.Services;

/// <summary>An analytics event that content describes.</summary>
public sealed class SerializableAnalyticsEvent
{
    [Setting] private readonly string? eventName;
    [Setting] private readonly Argument<string>[] strings = [];
    [Setting] private readonly Argument<double>[] doubles = [];

    public bool IsValid => !string.IsNullOrWhiteSpace(eventName);

    /// <summary>An event without a name is not reported.</summary>
    public void ReportTo(AnalyticsManager analytics)
    {
        if (!IsValid)
            return;
        // Text arguments come first, then numbers, each in content order; equal keys are passed on
        // without merging.
        analytics.LogEvent(eventName!, [.. strings.Select(each => each.Pair), .. doubles.Select(each => each.Pair)]);
    }

    private sealed class Argument<T>
    {
        [Setting(Required = true)] private readonly string key = "";
        [Setting] private readonly T? value;

        /// <summary>
        /// A value left unset goes out as null for text and 0 for numbers.
        /// </summary>
        public (string Name, object? Value) Pair => (key, value);
    }
}
