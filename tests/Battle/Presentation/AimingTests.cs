using Dustroad.Engine.Scenes;
using Game.Battle.Presentation;

namespace Dustroad.Tests.Battle;

public sealed class AimingTests
{
    [Theory]
    [InlineData(0, 90, 30, 30), InlineData(0, 90, 60, 45), InlineData(0, 90, -60, -45)]
    [InlineData(0, 360, 150, 150), InlineData(20, 0, 100, 20), InlineData(-170, 60, 170, 170)]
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
    [InlineData(0, 0.05), InlineData(0.25, 3)]
    public void ATurretPointsItsBarrelAtTheTargetAndItsBaseAlongTheGround(float duration, double seconds)
    {
        using var arena = Aim(
            $"!MuzzleRotationSeparatedBehaviour {{yawMuzzleRotation: Base, pitchMuzzleRotation: Barrel, " +
            $"rotationDuration: {duration}}}",
            new Vector3(3, 12, -4) * 1000);
        var (yaw, pitch) = (arena.Find("Laser")!.Children[0].Transform, arena.Find("Laser")!.Children[1].Transform);

        arena.Game.Step();
        Assert.Equal(duration > 0, Vector3.Distance(yaw.Forward, new(0.6f, 0, -0.8f)) > 1);
        arena.Game.Run(seconds);

        Near.Equal(new(0.6f, 0, -0.8f), yaw.Forward);
        Near.Equal(new Vector3(3, 12, -4) / 13, pitch.Up);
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
