using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>A value from 0 at the left to 1 at the right.</summary>
public class Slider : Control
{
    /// <summary>Reaches from the left edge of its parent to the value.</summary>
    [Setting] private readonly Pane? fill;

    /// <summary>Stands at the value; its parent is the stretch that the pointer drags along.</summary>
    [Setting] private readonly Pane? handle;

    [Setting, Limit(0, 1)] private readonly float arrowStep = 0.1f;
    [Setting, Limit(0, 1)] private float value;

    [Setting] public Signal<float> ValueChanged { get; init; } = new();

    public float Value
    {
        get => value;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (this.value == value || float.IsNaN(value))
                return;
            this.value = value;
            Show();
            ValueChanged.Raise(value);
        }
    }

    protected override void Enabled() => Show();

    protected override void HeldAt(Vector2 point)
    {
        var track = handle?.Parent ?? Pane;
        Value = (track.FromUnits(Runtime.Screens, point).X - track.Rect.X) / track.Rect.Width;
    }

    protected override bool TakeArrow(Vector2 direction)
    {
        Value += direction.X * arrowStep;
        return direction.X != 0;
    }

    private void Show()
    {
        fill?.HighAnchor = fill.HighAnchor with { X = value };
        handle?.LowAnchor = handle.LowAnchor with { X = value };
        handle?.HighAnchor = handle.HighAnchor with { X = value };
    }
}
