/*
 * Follows shells and traces through a running battle, from the weapon's attack event to the hit.
 * Each test sets up the fighters in an Arena, steps the game to a chosen moment, and then compares
 * entities in the world with objects in the scene. Several tests remove a fighter or change a
 * template at a critical point, so the order of their steps matters.
 */
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Battle.Presentation;

namespace Dustroad.Tests.Battle;

public sealed class ProjectileTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(60, false), InlineData(30, true), InlineData(144, true)]
    public void AShellFliesItsArcToTheEndEvenIfItLosesItsTarget(int framesPerSecond, bool losesTarget)
    {
        arena.Game.FrameTime = 1f / framesPerSecond;
        arena.AddAlly("Cannon");
        var enemy = arena.AddEnemy();
        var shell = arena.Await("CannonBullet").Transform;
        var entity = Assert.Single(arena.World.All<Bullet>());
        Assert.Equal(2.6472136, arena.World.Get<BulletFixedDuration>(entity).Duration, 1e-5);

        for (; arena.World.Exists(entity); arena.Game.Step())
        {
            var p = arena.World.Get<Bullet>(entity).Progress;
            // The path runs from the muzzle at x = -5 to 4, the near side of the enemy's ball of
            // radius 1 at 5. The height peaks at 2 for p = 0.5; at p = 0.25 the shell is at
            // (-2.75, 1.5, 0).
            Near.Equal(new(-5 + 9 * p, 8 * p * (1 - p), 0), shell.Position);
            if (losesTarget && p > 0.4)
                arena.Combat.RemoveCombatant(enemy);
        }
        // The entity is gone by now, but the shell's transform can still be read. It faces along
        // the straight line to the target, not down the arc.
        Near.Equal(Vector3.UnitX, shell.Forward);
    }

    [Fact]
    public void AShellWhoseNegativeHeightOutweighsItsDistanceStillHits()
    {
        var shell = BattleContent.Address("CannonBullet");
        arena.Game.Content[shell] = arena.Game.Content[shell].Replace("height: 2", "height: -20");
        arena.AddAlly("Cannon");
        var enemy = arena.AddEnemy();

        arena.Await("CannonBullet");
        arena.Game.Step();

        Assert.Equal(90, arena.World.Get<Attackable>(enemy).Health);
    }

    [Fact]
    public void AShellWhoseTargetDiedDuringTheAttackVanishesWithoutAHit()
    {
        arena.AddAlly("Cannon");
        var enemy = arena.AddEnemy();
        // A cooldown above 1 marks an attack that has begun. Its event comes 0.1 s in, so the
        // enemy is removed between the two.
        arena.Game.RunUntil(
            () => arena.World.All<WeaponBehaviour>() is [var gun] && arena.World.Get<Skill>(gun).Cooldown > 1);

        arena.Combat.RemoveCombatant(enemy);
        arena.Game.RunUntil(() => arena.World.All<Bullet>().Count == 1);
        arena.Game.Step();

        Assert.Empty(arena.World.All<Bullet>());
        Assert.Null(arena.Find("CannonBullet"));
    }

    [Fact]
    public void ATraceFollowsTheMuzzleAndStaysAsDrawnWhenThatIsGone()
    {
        var ally = arena.AddAlly("Laser");
        arena.AddEnemy();
        var trace = arena.Await("LaserBullet");
        var line = trace.Get<LineRenderer>()!;
        Assert.Equal(0, line.Points.Length);

        // This moves the muzzle to (5, 8, 0) and the hit point to (5, 1, 0), the top of the ball.
        // Points are relative to the trace, so the muzzle ends up at 8 - 1 = 7.
        arena.Find("Left")!.Transform.Position = new(5, 8, 0);
        arena.Game.Step();
        arena.Combat.RemoveCombatant(ally);
        arena.Game.Step(5);

        Near.Equal(new(5, 1, 0), trace.Transform.Position);
        Assert.Equal([Vector3.Zero, new(0, 7, 0)], line.Points.ToArray().Select(point => Vector3.Round(point)));
    }

    [Fact]
    public void AWeaponHoldsItsFireWithoutATargetAndTwoEventsMakeOneShot()
    {
        var instantTrace = BattleContent.Address("LaserBullet");
        arena.Game.Content[instantTrace] = arena.Game.Content[instantTrace].Replace("0.3", "0");
        arena.AddAlly("Laser");
        arena.Game.Run(3);
        Assert.Empty(arena.World.All<Bullet>());

        var enemy = arena.AddEnemy();
        arena.Game.Run(0.3);
        Assert.Equal(90, arena.World.Get<Attackable>(enemy).Health);

        // Both calls come before the next frame and yield one hit: health falls from 90 to 80, not
        // 70.
        var weapon = arena.Find("Laser")!.Get<WeaponBehaviour>()!;
        weapon.Attack();
        weapon.Attack();
        arena.Game.Step(2);
        Assert.Equal(80, arena.World.Get<Attackable>(enemy).Health);
    }

    [Fact]
    public void APendingShotIsFiredBeforeTheNextAttackBegins()
    {
        arena.AddAlly("Cannon");
        arena.AddEnemy();
        arena.Game.RunUntil(() => arena.World.All<Bullet>().Count == 1);
        var gun = Assert.Single(arena.World.All<WeaponBehaviour>());

        arena.Find("Cannon")!.Get<WeaponBehaviour>()!.Attack();
        // The pending shot fires in the next frame while the skill stays on; the new attack has to
        // wait one frame more, and then the skill goes off.
        arena.World.Switch<Skill>(gun, on: true);
        arena.Game.Step();
        Assert.Equal((2, true), (arena.World.All<Bullet>().Count, arena.World.IsOn<Skill>(gun)));

        arena.Game.Step();
        Assert.False(arena.World.IsOn<Skill>(gun));
    }

    [Fact]
    public void FlightsAllocateNothing()
    {
        arena.AddAlly("Cannon");
        arena.AddEnemy();
        arena.Await("CannonBullet");
        // These frames let one-time allocations happen before the count starts.
        arena.Game.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The world's phases run directly, which leaves the rest of the game's frame out of the
        // measure. Sixty passes of 0.01 s make 0.6 s of a flight that lasts about 2.6 s.
        for (var i = 0; i < 60; i++)
        {
            arena.World.Initialization.Run(0.01f);
            arena.World.Simulation.Run(0.01f);
            arena.World.Presentation.Run(0.01f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
