/*
 * Goes through the entities that have both an Attack and an AimTarget, and calls NotifyHit on the
 * behaviour of the equipment aimed at.
 */
namespace Game.Battle.Presentation;

/// <summary>Lets the aimed-at equipment react, once for every projectile that arrives.</summary>
public sealed class HitAreaNotificationSystem(World world) : WorldSystem
{
    private readonly Query<Attack> hits = world.Query<Attack>().With<AimTarget>();
    private readonly Table<HitAreaBehaviour> hitAreas = world.Table<HitAreaBehaviour>();

    protected override void Update(float dt)
    {
        foreach (var (projectile, _) in hits)
        {
            // The equipment may be gone, or its scene object destroyed; such a hit passes without
            // a reaction.
            if (hitAreas.TryGet(world.Get<AimTarget>(projectile).TargetEntity, out var hitArea) && hitArea.IsAlive)
                hitArea.NotifyHit();
        }
    }
}
