/*
 * Starts the object half of horizontalRange to a random side and at a random extra height, then
 * plays one sequence that moves and levels it. The two tweens overlap when flyAngleDelay is
 * shorter than flyDuration.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

/// <summary>Swoops in from either side, tilted, and levels out at its post.</summary>
public sealed class FrameHelicopter : Behaviour
{
    [Setting] private readonly float heightMin;
    [Setting] private readonly float heightMax;
    [Setting] private readonly float horizontalRange;

    /// <summary>The local x at which it comes to rest.</summary>
    [Setting] private readonly float spawnOffset;

    [Setting] private readonly float flyDuration;
    [Setting] private readonly float flyAngle;
    [Setting] private readonly float flyAngleDelay;
    [Setting] private readonly float flyAngleDuration;

    protected override void FirstFrame()
    {
        var side = Runtime.Random.Next(2) == 0 ? 1 : -1;
        Transform.Position += new Vector3(side * horizontalRange / 2, Runtime.Random.Between(heightMin, heightMax), 0);
        // Scale and tilt both take their sign from the side, so an entry from the left mirrors one
        // from the right: side 1 gives a scale of -1 and a tilt of -flyAngle.
        Transform.LocalScale = new(-side, 1, 1);
        Transform.LocalRotation = Rotations.FromAngles(new(0, 0, -side * flyAngle));

        new Sequence(Owner)
            .At(0, Transform.MoveLocalXTo(spawnOffset, flyDuration, Ease.BackOut))
            .At(flyAngleDelay, Transform.TurnLocalTo(Vector3.Zero, flyAngleDuration, Ease.BackInOut))
            .Play();
    }
}
