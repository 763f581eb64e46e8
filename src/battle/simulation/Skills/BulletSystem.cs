using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Advances every flight, and switches the hit on at its end.</summary>
public sealed class BulletSystem(World world) : WorldSystem
{
    // Led by the hits that are off, as only a projectile has one: a term on a table that changes every frame would
    // have every projectile tested anew every frame.
    private readonly Query<Attack> flying = world.Query<Attack>().Off<Attack>();
    private readonly Table<Bullet> bullets = world.Table<Bullet>();
    private readonly Table<BulletFixedDuration> durations = world.Table<BulletFixedDuration>();
    private readonly List<Entity> arrived = [];

    protected override void Update(float dt)
    {
        arrived.Clear();
        foreach (var hit in flying)
        {
            if (!durations.TryGet(hit.Entity, out var flight))
                continue;
            ref var bullet = ref bullets.Edit(hit.Entity);
            var progress = bullet.Progress + dt / flight.Duration;
            if (progress < 1)
                bullet.Progress = progress;
            else
                arrived.Add(hit.Entity);
        }

        foreach (var projectile in arrived)
        {
            bullets.Edit(projectile).Progress = 1;
            world.Switch<Attack>(projectile, on: true);
        }
    }
}
