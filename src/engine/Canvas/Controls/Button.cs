/*
 * Raises Clicked when Control activates it, by a click or Enter.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

public class Button : Control
{
    [Setting] public Signal Clicked { get; init; } = new();

    protected override void Activate() => Clicked.Raise();
}
