/*
 * Compares the tag of whatever crosses the trigger with the configured one, and on a match sends
 * the enter or exit event to analytics.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Dustroad.Engine.Triggers;

namespace Game.Services;

/// <summary>Reports when an object with a certain tag enters or leaves the trigger volume beside it.</summary>
public sealed class AnalyticalTrigger : Behaviour, ITriggerListener
{
    [Inject] private readonly AnalyticsManager analytics = null!;

    [Setting] private readonly SerializableAnalyticsEvent? enterEvent;
    [Setting] private readonly SerializableAnalyticsEvent? exitEvent;
    [Setting] private readonly string? tag;

    public void TriggerEntered(SceneObject other) => Report(enterEvent, other);

    public void TriggerLeft(SceneObject other) => Report(exitEvent, other);

    protected override void Enabled()
    {
        // With no tag to compare, the behaviour switches itself off whenever it is enabled.
        if (string.IsNullOrWhiteSpace(tag))
            IsEnabled = false;
    }

    private void Report(SerializableAnalyticsEvent? analyticsEvent, SceneObject other)
    {
        // An event left out of content is skipped, so one direction can be reported alone.
        if (other.Tag == tag)
            analyticsEvent?.ReportTo(analytics);
    }
}
