using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Scrolls a layer whose picture repeats at the distance of the threshold.</summary>
public sealed class ParallaxBackground : Behaviour
{
    [Setting] private readonly float _speed = -2;
    [Setting] private readonly float _resetThreshold = -21.5f;

    /// <summary>
    /// A child that holds the picture. Going back to exactly 0 drops what the last step overshot, which shows as a
    /// stutter; this child takes the overshoot over, and gives it back unnoticed in the course of the next lap.
    /// </summary>
    [Setting] private readonly Transform? picture;

    private Vector3 pictureRest;
    private float overshoot;

    protected override void FirstFrame() => pictureRest = picture?.LocalPosition ?? default;

    protected override void Tick()
    {
        var x = Transform.Position.X + _speed * Clock.Delta;
        if (x < _resetThreshold)
            (overshoot, x) = (x - _resetThreshold, 0);
        Transform.Position = Transform.Position with { X = x };

        var lapLeft = _resetThreshold < 0 ? 1 - x / _resetThreshold : 0;
        picture?.Position = Transform.PointToWorld(pictureRest) + Vector3.UnitX * overshoot * lapLeft;
    }
}
