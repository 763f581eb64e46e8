/*
 * Starts an endless turn about z for each wheel in the first frame, with linear easing so that the
 * speed stays even within a turn.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

public sealed class WheelRotator : Behaviour
{
    [Setting] private readonly Transform[] wheels = [];
    [Setting] private readonly float duration = 1;
    /// <summary>
    /// The sign sets the direction; with the default duration this is one full turn a second.
    /// </summary>
    [Setting] private readonly float rotationAngle = -360;
    [Setting] private readonly LoopKind loopType = LoopKind.Incremental;

    protected override void FirstFrame()
    {
        foreach (var wheel in wheels)
        {
            wheel.TurnTo(new(0, 0, rotationAngle), duration, Ease.Linear, TurnMode.Full)
                .Looping(Tween.Forever, loopType)
                .Play();
        }
    }
}
