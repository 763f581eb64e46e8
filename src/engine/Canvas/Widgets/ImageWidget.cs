using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;

namespace Dustroad.Engine.Canvas;

/// <summary>Shows a sprite, tinted by the widget's colour.</summary>
public sealed class ImageWidget : Widget
{
    [Setting] public Sprite? Sprite { get; set; }

    protected internal override void Paint(IPainter painter, Rect box)
    {
        if (Sprite is not null)
            painter.Sprite(Sprite, box, Color);
    }
}
