/*
 * Looks for a player on the first frame and on each tick until it finds one, then moves its object
 * once to a random point. DrawDebug outlines the same box, but without the shift by the player's
 * depth.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Diagnostics;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Puts its object somewhere in a box whose depth counts from the player, as soon as there is one.</summary>
public sealed class EnemyDisperser : Behaviour, IDebugDrawable
{
    /// <summary>
    /// Its Y is not used; the height comes from minY and maxY.
    /// </summary>
    [Setting] private readonly Vector3 perimeterCenter;

    /// <summary>Along x and z.</summary>
    [Setting] private readonly Vector2 perimeterSize = new(50, 50);

    [Setting] private readonly float minY;
    [Setting] private readonly float maxY;

    /// <summary>
    /// Also marks the work as done: once it is set, PlaceOnce leaves the object alone.
    /// </summary>
    private Transform? _player;
    private float _offsetZ;

    public void DrawDebug(IDebugCanvas canvas)
    {
        canvas.Color = new(0, 1, 0);
        // The height is at least 0.1, so that a box with equal minY and maxY still shows.
        canvas.Box(
            perimeterCenter with { Y = (minY + maxY) / 2 },
            new(perimeterSize.X, MathF.Max(maxY - minY, 0.1f), perimeterSize.Y));
    }

    protected override void FirstFrame() => PlaceOnce();

    protected override void Tick() => PlaceOnce();

    private void PlaceOnce()
    {
        if (_player is not null || Runtime.Scenes.FindPlayer() is not { } player)
            return;

        _player = player.Transform;
        _offsetZ = _player.Position.Z;
        var (random, half) = (Runtime.Random, perimeterSize / 2);
        // With a player at z 100, a centre at z 20 and a depth of 50, z falls between 95 and 145.
        Transform.Position = new(
            perimeterCenter.X + random.Between(-half.X, half.X),
            random.Between(minY, maxY),
            _offsetZ + perimeterCenter.Z + random.Between(-half.Y, half.Y));
    }
}
