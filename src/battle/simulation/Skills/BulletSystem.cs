using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Advances every flight, and switches the hit on at its end.</summary>
public sealed class BulletSystem(World world) : WorldSystem
{
    private readonly Query<Bullet> flying = world.Query<Bullet>().Off<Attack>().With<BulletFixedDuration>();
    private readonly Table<BulletFixedDuration> durations = world.Table<BulletFixedDuration>();

    protected override void Update(float dt)
    {
        foreach (var projectile in flying)
        {
            ref var bullet = ref projectile.Edit();
            bullet.Progress += dt / durations[projectile.Entity].Duration;
            if (bullet.Progress < 1)
                continue;
            bullet.Progress = 1;
            world.Switch<Attack>(projectile.Entity, on: true);
        }
    }
}
