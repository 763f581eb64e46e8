using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Canvas;

/// <summary>Sizes given by content, which hold over those that widgets work out.</summary>
public sealed class SizeHint : PaneBehaviour, ISizeProvider
{
    [Setting] private readonly Vector2 minimum = new(-1);
    [Setting] private readonly Vector2 preferred = new(-1);
    [Setting] private readonly Vector2 flexible = new(-1);

    public int Priority => 1;

    public float Minimum(Axis axis) => minimum[(int)axis];

    public float Preferred(Axis axis) => preferred[(int)axis];

    public float Flexible(Axis axis) => flexible[(int)axis];
}
