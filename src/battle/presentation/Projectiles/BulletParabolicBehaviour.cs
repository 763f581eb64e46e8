using Dustroad.Engine.Assets;
using Game.Foundation;

namespace Game.Battle.Presentation;

/// <summary>Makes a projectile a shell, which flies on an arc with its +z along the chord.</summary>
[Needs(typeof(AppearanceBehaviour))]
public sealed class BulletParabolicBehaviour : Behaviour, IHybridComponent
{
    // How much longer a unit of height makes the way.
    private const float DetourPerHeight = 1.618034f;

    [Setting] private readonly float height;
    [Setting, Limit(0.1)] private readonly float speed = 1;

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        if (!Ballistics.TryGetOrigin(em, entity, out var muzzle, out var aim) ||
            !em.TryGetComponent(muzzle.MuzzleEndEntity, out WorldPosition source) ||
            !em.TryGetComponent(aim.TargetEntity, out WorldPosition target))
            return;

        // A negative height can outweigh the distance, and a flight of negative time would never end.
        var duration = (Vector3.Distance(target.Position, source.Position) + height * DetourPerHeight) / speed;
        ecb.Add(entity, new BulletSourcePosition(source.Position));
        ecb.Add(entity, new BulletEndPosition(target.Position));
        ecb.Add(entity, aim);
        ecb.Add(entity, new BulletParabolic(height));
        ecb.Add(entity, new BulletFixedDuration(MathF.Max(duration, NearZero.Limit)));
        ecb.Drive(entity, Transform, new Placement(source.Position, Quaternion.Identity));
    }
}
