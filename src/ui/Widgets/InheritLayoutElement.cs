/*
 * Passes on the sizes that the source pane reports; the preferred size alone gets the addition and
 * the limits. Layouts read them through ISizeProvider. WatchSource, started in the first frame,
 * polls the source and asks for a new layout when its preferred size has changed.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Loop;

namespace Game.UI;

/// <summary>Asks layouts for the sizes of another pane, with an addition and within limits.</summary>
public sealed class InheritLayoutElement : PaneBehaviour, ISizeProvider
{
    /// <summary>A size that the element does not provide.</summary>
    public const float Unset = -1;

    private const float LeastChange = 1f / 4096;
    private const double PollSeconds = 0.381966;

    [Setting] private readonly Pane? source;
    [Setting, Limit(Unset)] private readonly float preferredWidthMin = Unset;
    [Setting, Limit(Unset)] private readonly float preferredHeightMin = Unset;
    [Setting] private readonly float preferredWidthMax = float.PositiveInfinity;
    [Setting] private readonly float preferredHeightMax = float.PositiveInfinity;
    [Setting] private readonly float preferredWidthAdd;
    [Setting] private readonly float preferredHeightAdd;
    [Setting] private readonly int priority = 1;

    public int Priority => priority;

    /// <summary>
    /// A destroyed source counts as none, and each size is then Unset.
    /// </summary>
    private Pane? Source => source is { IsAlive: true } ? source : null;

    private Vector2 SourceSize =>
        new(Source?.Preferred(Axis.Horizontal) ?? Unset, Source?.Preferred(Axis.Vertical) ?? Unset);

    public float Minimum(Axis axis) => Source?.Minimum(axis) ?? Unset;

    public float Flexible(Axis axis) => Source?.Flexible(axis) ?? Unset;

    public float Preferred(Axis axis)
    {
        if (Source is null)
            return Unset;
        var (add, min, max) = axis == Axis.Horizontal
            ? (preferredWidthAdd, preferredWidthMin, preferredWidthMax)
            : (preferredHeightAdd, preferredHeightMin, preferredHeightMax);
        // The addition comes first, then the maximum, then the minimum, which wins if they
        // conflict: 100 + 20 under a maximum of 110 and a minimum of 115 gives 115.
        return float.MaxNumber(float.MinNumber(Source.Preferred(axis) + add, max), min);
    }

    protected override void FirstFrame() => Run(WatchSource());

    // The source may lie on another canvas, whose changes rebuild nothing here.
    private IEnumerable<FrameWait> WatchSource()
    {
        yield return Loop.NextFrame();
        Pane.RequestLayout();
        var reference = SourceSize;
        while (true)
        {
            var size = SourceSize;
            // The reference moves only when a layout is requested, so small changes add up until
            // they pass the threshold.
            if (Vector2.Sum(Vector2.Abs(reference - size)) > LeastChange)
            {
                Pane.RequestLayout();
                reference = size;
            }
            yield return Loop.UnscaledDelay(PollSeconds);
        }
    }
}
