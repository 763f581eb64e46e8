using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Canvas;

/// <summary>The look of one control, on its way to that of its state.</summary>
internal sealed class ControlAppearance(ControlStyle style)
{
    private ControlStyle.Look? shown;
    private bool showsRing;

    public ControlState State { get; set; }

    private ControlStyle.Look Goal => style.Looks.GetValueOrDefault(State, new());

    /// <summary>The share of the remaining way that a change covers in the given time.</summary>
    public float Easing(float seconds) => 1 - MathF.Exp(-3 * seconds / style.Duration);

    public void Advance(float seconds, bool hasFocus)
    {
        var (from, to, share) = (shown ?? Goal, Goal, Easing(seconds));
        showsRing = hasFocus;
        shown = new()
        {
            // A wash that comes or goes keeps its hue.
            Wash = Color.Lerp(
                from.Wash.A > 0 ? from.Wash : to.Wash with { A = 0 },
                to.Wash.A > 0 ? to.Wash : from.Wash with { A = 0 }, share),
            Scale = Approach(from.Scale, to.Scale, share),
            Opacity = Approach(from.Opacity, to.Opacity, share),
        };
    }

    public void BeginPaint(IPainter painter, Rect box)
    {
        var look = shown ?? Goal;
        painter.Scale(new(look.Scale), box.Center);
        painter.Fade(look.Opacity);
    }

    public void EndPaint(IPainter painter, Rect box, float radius)
    {
        painter.Fill(box, radius, (shown ?? Goal).Wash);
        if (!showsRing)
            return;
        var reach = 2 * style.FocusRing.Width;
        painter.Border(
            new(box.Min - new Vector2(reach), box.Size + new Vector2(2 * reach)), radius + reach,
            style.FocusRing.Width, style.FocusRing.Color);
    }

    // It has to arrive: text whose scale never settles is rasterised anew in every frame.
    private static float Approach(float from, float to, float share) =>
        MathF.Abs(to - from) < 0.002f ? to : float.Lerp(from, to, share);
}
