using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Advances every flight, and switches the hit on at its end.</summary>
public sealed class BulletSystem(World world) : WorldSystem
{
    // None of them has its hit on: a projectile is destroyed in the frame of its arrival.
    private readonly Query<Bullet> flying = world.Query<Bullet>();
    private readonly Table<Bullet> bullets = world.Table<Bullet>();
    private readonly Table<BulletFixedDuration> durations = world.Table<BulletFixedDuration>();
    private readonly List<Entity> arrived = [];

    protected override void Update(float dt)
    {
        arrived.Clear();
        foreach (var projectile in flying)
        {
            if (!durations.TryGet(projectile.Entity, out var flight))
                continue;
            var progress = projectile.Value.Progress + dt / flight.Duration;
            if (progress < 1)
                projectile.Edit().Progress = progress;
            else
                arrived.Add(projectile.Entity);
        }

        foreach (var projectile in arrived)
        {
            bullets.Edit(projectile).Progress = 1;
            world.Switch<Attack>(projectile, on: true);
        }
    }
}
