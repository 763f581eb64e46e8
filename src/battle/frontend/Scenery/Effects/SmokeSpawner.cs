/*
 * Instantiates the smoke at the object's position when asked, unless that is closer than
 * spawnDistance to the last puff.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Leaves a puff on request, provided that its object has moved since the last.</summary>
public sealed class SmokeSpawner : Behaviour
{
    [Setting(Required = true)] private readonly Template smoke = null!;
    [Setting] private readonly float spawnDistance = 0.001f;

    private Vector3 lastSpawnPosition;

    public void Smoke()
    {
        var position = Transform.Position;
        if (Vector3.Distance(lastSpawnPosition, position) < spawnDistance)
            return;
        Runtime.Scenes.Instantiate(smoke, position, Quaternion.Identity);
        // Refused requests leave this alone, so small steps add up until they reach the distance.
        lastSpawnPosition = position;
    }

    /// <summary>
    /// The starting point counts as a puff.
    /// </summary>
    protected override void FirstFrame() => lastSpawnPosition = Transform.Position;
}
