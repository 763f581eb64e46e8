/*
 * Tells layouts to leave out the object that carries it.
 */
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;

namespace Game.UI;

public sealed class IgnoreLayout : Behaviour, ILayoutOptOut
{
    public bool IsIgnored => true;
}
