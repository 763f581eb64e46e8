/*
 * Hooks the neighbouring button on the first frame and turns each click into an event, a saved
 * count, or both, as the mode's flags say.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.Services;

/// <summary>Reports the clicks of the button beside it.</summary>
public sealed class AnalyticalButton : Behaviour
{
    [Inject] private readonly AnalyticsManager analytics = null!;

    [Setting(Required = true)] private readonly string id = "";
    /// <summary>
    /// Left at 0, neither flag is set and clicks go unreported; 3 does both.
    /// </summary>
    [Setting] private readonly LogMode mode;

    [Flags]
    public enum LogMode : byte
    {
        Event = 1,

        /// <summary>Counts the clicks, over all runs.</summary>
        Property = 2,
    }

    /// <summary>
    /// Without a button beside it, nothing is hooked.
    /// </summary>
    protected override void FirstFrame() => Owner.Get<Button>()?.Clicked.Add(Report);

    private void Report()
    {
        if (mode.HasFlag(LogMode.Event))
            analytics.LogEvent("click_button", ("id", id));
        if (mode.HasFlag(LogMode.Property))
            analytics.AddTracked("click", id, 1);
    }
}
