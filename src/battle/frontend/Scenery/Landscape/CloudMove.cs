using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

/// <summary>Drifts along x by an amount, over and over.</summary>
public sealed class CloudMove : Behaviour
{
    [Setting] private readonly float amount;
    [Setting] private readonly float time;

    protected override void FirstFrame() =>
        Transform.MoveXTo(Transform.Position.X + amount, time, Ease.Linear).Looping(Tween.Forever).Play();
}
