/*
 * Marks pane properties as driven while a claim on them lasts: Take sets the flags on a pane,
 * Release clears the same ones, and both ask for a new layout.
 */
namespace Dustroad.Engine.Canvas;

[Flags]
public enum PaneProperties
{
    None = 0,
    Position = 1,
    Anchors = 2,
    Size = 4,
}

/// <summary>A behaviour's record of the pane properties that it drives.</summary>
public sealed class PaneClaim
{
    private Pane? claimed;
    private PaneProperties properties;

    public void Take(Pane pane, PaneProperties driven)
    {
        // The old claim must go first, while the fields still name its pane.
        Release();
        (claimed, properties) = (pane, driven);
        pane.Driven |= driven;
        pane.RequestLayout();
    }

    public void Release()
    {
        claimed?.Driven &= ~properties;
        claimed?.RequestLayout();
        claimed = null;
    }
}
