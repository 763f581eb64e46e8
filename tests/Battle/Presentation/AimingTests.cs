using Dustroad.Engine.Entities;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Battle.Presentation;

namespace Dustroad.Tests.Battle;

public sealed class AimingTests
{
    [Theory]
    [InlineData(0, 90, 30, 30), InlineData(0, 90, 60, 45), InlineData(0, 90, -60, -45)]
    [InlineData(0, 90, 180, 45), InlineData(0, 360, 150, 150), InlineData(20, 0, 100, 20)]
    [InlineData(-170, 60, 170, 170)]
    public void AFlatMuzzleTurnsWithinItsArc(float center, float range, float toTarget, float expected)
    {
        using var arena = Aim(
            $"!MuzzleRotationBehaviour {{muzzleRotation: Base, muzzleRotationCenter: {center}, " +
            $"muzzleRotationRange: {range}}}",
            10 * Direction(toTarget));

        arena.Game.Run(4);

        Near.Equal(Direction(expected), arena.Find("Laser")!.Children[0].Transform.Right);
    }

    [Theory]
    [InlineData(0, 0.05, 3, -4), InlineData(0.25, 3, 3, -4), InlineData(0, 0.05, 0, 0)]
    public void ATurretPointsItsBarrelAtTheTargetAndItsBaseAlongTheGround(
        float duration, double seconds, float x, float z)
    {
        var toTarget = new Vector3(x, 12, z);
        using var arena = Aim(
            $"!MuzzleRotationSeparatedBehaviour {{yawMuzzleRotation: Base, pitchMuzzleRotation: Barrel, " +
            $"rotationDuration: {duration}}}",
            toTarget * 1000);
        var (yaw, pitch) = (arena.Find("Laser")!.Children[0].Transform, arena.Find("Laser")!.Children[1].Transform);
        var along = x == 0 && z == 0 ? Vector3.UnitZ : Vector3.Normalize(toTarget with { Y = 0 });

        arena.Game.Step();
        Assert.Equal(duration > 0, Vector3.Distance(yaw.Forward, along) > 1);
        arena.Game.Run(seconds);

        Near.Equal(along, yaw.Forward);
        Near.Equal(Vector3.Normalize(toTarget), pitch.Up);
    }

    [Theory]
    [InlineData(0, 60, -60), InlineData(350, 10, -20), InlineData(0, 180, -180), InlineData(180, 0, -180)]
    [InlineData(-170, 170, 20), InlineData(-180.00002, 0, -180)]
    public void TheDifferenceOfTwoAnglesStaysWithinHalfATurn(float a, float b, float expected) =>
        Assert.Equal(expected, MuzzleAimSystem.DeltaAngle(a, b));

    [Fact]
    public void AHitAreaIsMetOnTheRayFromItsCentreAndIsNeverFlat()
    {
        using var game = new TestGame();
        var area =
            game.Spawn("{scale: 2, components: [!HitAreaBehaviour {hitCenter: [0, 1, 0]}]}").Get<HitAreaBehaviour>()!;

        Near.Equal(new(1, 3, 1), HitArea.ClosestPointOnEllipsoid(new(1, 9, 1), Vector3.One, new(5, 2, 5)));
        Assert.Equal(Vector3.One, HitArea.ClosestPointOnEllipsoid(Vector3.One, Vector3.One, Vector3.One));
        Assert.Equal(new(0, 2, 0), area.GetWorldPositionCenter());
        Assert.Equal(0.01, Vector3.Distance(Vector3.UnitY, area.GetLocalPositionRandom()), 1e-5);

        var canvas = new DebugRecorder();
        game.Runtime.DebugDrawing.Canvas = canvas;
        game.Runtime.DebugDrawing.Draw(area.Owner);
        Near.Equal(new(0, 2, 0), Assert.Single(canvas.Drawn).First);
        Near.Equal(new(0.02f), canvas.Drawn[0].Second);
    }

    [Fact]
    public void AimGoesToTheFirstHitAreaOfTheTargetAndEveryArrivalThereIsFelt()
    {
        using var game = new TestGame();
        var reaction = game.Spawn("{components: [!Tally {}, !HitAreaBehaviour {onHit: [Tally.Note(hit)]}]}");
        using var world = new World("Test");
        var (fighter, unbound, bare, first, second) =
            (world.Create(), world.Create(), world.Create(), world.Create(), world.Create());
        world.Add(first, new HitArea());
        world.Add(first, reaction.Get<HitAreaBehaviour>()!);
        world.Add(second, new HitArea());
        world.Add(fighter, new Buffer<EquipmentSlot> { new(bare, "a", 0), new(first, "b", 0), new(second, "c", 0) });
        world.Add(unbound, new Buffer<EquipmentSlot> { new(bare, "a", 0) });
        Entity[] aimers = [Aimer(fighter), Aimer(unbound), Aimer(Entity.Null)];
        world.Destroy(fighter);

        new AimTargetFindSystem(world).Run(0);

        Assert.Equal([first, Entity.Null, Entity.Null], aimers.Select(each => world.Get<AimTarget>(each).TargetEntity));
        var arrivals = new[] { (first, true), (first, true), (first, true), (first, false), (second, true) };
        foreach (var (target, on) in arrivals)
        {
            var bullet = world.Create();
            world.Add(bullet, new AimTarget(target));
            world.Add(bullet, new Attack());
            world.Switch<Attack>(bullet, on);
        }
        new HitAreaNotificationSystem(world).Run(0);
        Assert.Equal(["hit", "hit", "hit"], reaction.Get<Tally>()!.Notes);

        Entity Aimer(Entity target)
        {
            var aimer = world.Create();
            world.Add(aimer, new AttackTarget(target));
            world.Add(aimer, new AimTarget(second));
            return aimer;
        }
    }

    private static Vector3 Direction(float degrees) =>
        Vector3.Transform(Vector3.UnitX, Rotations.FromAngles(new(0, 0, degrees)));

    private static Arena Aim(string aiming, Vector3 fromMuzzle)
    {
        var arena = new Arena();
        arena.Game.Content[BattleContent.Address("Laser")] = BattleContent.Weapon(aiming);
        arena.AddAlly("Laser");
        arena.Game.Step(4);
        arena.AddEnemy();
        arena.Await("Right").Transform.Position = new Vector3(-5, 0, 0) + fromMuzzle;
        return arena;
    }
}
