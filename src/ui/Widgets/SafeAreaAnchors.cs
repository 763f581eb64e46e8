using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Loop;

namespace Game.UI;

/// <summary>Makes its pane fill the parent, less the larger of what the device hides and a margin.</summary>
public sealed class SafeAreaAnchors : PaneBehaviour
{
    [Setting] private readonly Sides minOffset;

    private readonly PaneClaim tracker = new();

    protected override void Enabled()
    {
        tracker.Take(Pane, PaneProperties.Position | PaneProperties.Anchors | PaneProperties.Size);

        // Until the fit, which may wait a frame, the margins keep what it holds from showing in the middle.
        KeepMargins();
        FitAsync().Launch();
    }

    protected override void Disabled()
    {
        KeepMargins();
        tracker.Release();
    }

    // The margins alone, so that one below zero stands as it is.
    private void KeepMargins() =>
        Pane.Stretch(new(minOffset.Left, minOffset.Bottom), -new Vector2(minOffset.Right, minOffset.Top));

    private async Task FitAsync()
    {
        var display = Runtime.Display;

        // A screen that does not match its display mode may still be taking its size.
        if (display.Size.X != display.ModeSize.X)
            await Loop.NextFrame(DestroyToken);
        if (!IsRunning)
            return;

        var toLocal = Matrix3x2.Invert(Pane.ToScreen, out var inverse) ? inverse : default;
        var screen = Vector2.TransformNormal(display.Size, toLocal);
        Inset(display.SafeArea.Min / display.Size * screen, screen - display.SafeArea.Max / display.Size * screen);
    }

    private void Inset(Vector2 lowerLeft, Vector2 upperRight) => Pane.Stretch(
        Vector2.Max(lowerLeft, new(minOffset.Left, minOffset.Bottom)),
        -Vector2.Max(upperRight, new(minOffset.Right, minOffset.Top)));

    public readonly record struct Sides(
        [property: Setting] int Left, [property: Setting] int Right,
        [property: Setting] int Top, [property: Setting] int Bottom);
}
