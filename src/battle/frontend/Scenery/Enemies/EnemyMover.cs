/*
 * Moves its object each tick at a steady speed towards the nearest point of a box centred on the
 * player, then turns it to the player. Inside the box it only turns, and without a player it does
 * neither.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Closes in until it is inside a box around the player, and keeps facing the player.</summary>
public sealed class EnemyMover : Behaviour
{
    [Setting] private readonly float speed = 5;
    [Setting] private readonly Vector3 boxSize = new(4, 5, 8);

    private SceneObject? _player;

    protected override void FirstFrame() => _player = Runtime.Scenes.FindPlayer();

    protected override void Tick()
    {
        _player = Runtime.Scenes.FindPlayer(_player);
        if (_player is null)
            return;

        var (position, player) = (Transform.Position, _player.Transform.Position);
        // With a box 4 wide, an enemy 10 to the side aims for 2, while one at 1 is already at its
        // target.
        var target = player + Vector3.Clamp(position - player, -boxSize / 2, boxSize / 2);
        var (distance, step) = (Vector3.Distance(position, target), speed * Clock.Delta);
        // The test avoids a division by zero, and the cap of 1 keeps a long frame from
        // overshooting.
        if (distance > 0)
            Transform.Position = position = Vector3.Lerp(position, target, MathF.Min(1, step / distance));
        // Two equal positions give no direction to face.
        if (position != player)
            Transform.Rotation = Rotations.Facing(player - position);
    }
}
