/*
 * Places the effect slightly above the object's last position, with a configured rotation rather
 * than the object's own.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Leaves an effect behind when its object is destroyed.</summary>
public sealed class FXSpawner : Behaviour
{
    [Setting] private readonly Template? particles;
    [Setting] private readonly Quaternion startRotation = Quaternion.Identity;
    [Setting] private readonly float yOffset = 0.1f;

    protected override void Destroyed()
    {
        // Unloading a scene destroys its objects too, and that must not create new ones.
        if (particles is not null && !Runtime.Scenes.IsUnloading)
            Runtime.Scenes.Instantiate(particles, Transform.Position + Vector3.UnitY * yOffset, startRotation);
    }
}
