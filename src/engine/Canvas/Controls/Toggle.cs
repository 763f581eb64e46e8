using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>A switch, or in a group one choice of several.</summary>
public sealed class Toggle : Control
{
    [Setting] private readonly ToggleGroup? group;

    /// <summary>Shown only while the toggle is on.</summary>
    [Setting] private readonly WidgetGroup? mark;

    /// <summary>Slides from the left edge of its parent, for off, to the right edge.</summary>
    [Setting] private readonly Pane? knob;

    [Setting] private bool isOn;

    private float? shown;

    [Setting] public Signal<bool> ValueChanged { get; init; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            if (value && IsRunning)
                group?.SwitchOffAllBut(this);
            ValueChanged.Raise(value);
        }
    }

    protected override void Activate()
    {
        if (!isOn || group is null)
            IsOn = !isOn;
    }

    protected override void Enabled() => group?.Register(this);

    protected override void Disabled()
    {
        base.Disabled();
        group?.Unregister(this);
    }

    protected internal override void LateTick()
    {
        base.LateTick();
        var goal = isOn ? 1f : 0;
        var share = float.Lerp(shown ?? goal, goal, Appearance.Easing(Clock.UnscaledDelta));
        shown = share = MathF.Abs(goal - share) < 0.005f ? goal : share;
        mark?.Opacity = share;
        knob?.LowAnchor = knob.LowAnchor with { X = share };
        knob?.HighAnchor = knob.HighAnchor with { X = share };
    }
}
