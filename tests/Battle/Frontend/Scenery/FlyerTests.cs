/*
 * Checks the things that fly or hang in the background: static frames, airplanes and helicopters.
 * Their places and sides are drawn at random, so most tests create ten of a kind through Several
 * and check what holds for all of them. Flights are followed by running the game and comparing
 * positions and directions with the settings.
 */
using Dustroad.Engine.Animation;
using Dustroad.Engine.Scenes;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class FlyerTests : SceneryTest
{
    [Fact]
    public void AFrameIsPlacedInItsEllipsoid()
    {
        var frames = Several<FrameWithStaticPosition>("spawnCenter: [5, 5, 5], spawnRadius: [4, 1, -3]");
        Game.Step();

        // The negative Z radius counts as 0, so no offset is allowed there. Dividing Z by 1 keeps
        // that visible and avoids a division by the radius.
        var offsets =
            Array.ConvertAll(frames, each => (each.Transform.Position - new Vector3(5)) / new Vector3(4, 1, 1));
        Assert.All(offsets, offset => Assert.True(offset.Length() <= 1 && offset.Z == 0));
        Assert.Distinct(offsets);
    }

    [Fact]
    public void AnAirplaneShuttlesNoseFirstFromEitherSide()
    {
        var planes = Several<FrameAirplane>(
            "spawnCenter: [0, 5, 0], flightRange: 8, flightDurationMin: 2, flightDurationMax: 2, animator: Rotor",
            "children: {Rotor: {components: [!Animator {}]}}");
        // A range of 8 puts the starts at 4 on either side.
        Assert.Equal([-4, 4], planes.Select(plane => plane.InitialPosition.X).Distinct().Order());

        // One flight takes 2 seconds, so each step is half a flight: the middle, the far end, the
        // middle, the start. The heading is relative to the starting side, with -1 towards the
        // other one. At either end the plane has already turned.
        foreach (var (share, heading) in new[] { (0, -1), (-1, 1), (0, 1), (1, -1), (0, -1), (-1, 1) })
        {
            Game.Run(1);
            foreach (var plane in planes)
            {
                Near.Equal(new(share * plane.InitialPosition.X, 5, 0), plane.Transform.Position);
                Near.Equal(Vector3.UnitX * heading * MathF.Sign(plane.InitialPosition.X), plane.Transform.Right);
            }
        }
        Assert.Equal(0.4f, planes[0].Owner.Children[0].Get<Animator>()!.Speed);

        // The shuttle repeats without end, so its tweens must go with the scene.
        Game.Open("{}");
        Assert.Equal(0, Game.Runtime.Tweens.Count);
    }

    [Fact]
    public void AnAirplaneDrawsItsRangeOnlyOnAConnectedCanvas()
    {
        var plane = Create<FrameAirplane>("spawnCenter: [0, 6, 1], spawnRadius: [1, 2, 0], flightRange: 8");
        var canvas = new DebugRecorder();
        plane.DrawDebug(canvas);
        Assert.DoesNotContain(canvas.Drawn, drawn => drawn.Kind == "sphere");

        canvas.Drawn.Clear();
        Game.Runtime.DebugDrawing.Canvas = canvas;
        Game.Runtime.DebugDrawing.Draw(plane.Owner);
        // The radius of 0 is drawn as 1/4096. The lines then join the ends of the flight, 4 to
        // each side, with the points 2 above and below the centre.
        Assert.Equal(("sphere", new(0, 6, 1), new(1, 2, 1f / 4096)), canvas.Drawn[0]);
        Assert.Equal(
            [new(-4, 6, 1), new(0, 8, 1), new(4, 6, 1), new(0, 4, 1)], canvas.Drawn.Skip(1).Select(line => line.First));
    }

    [Fact]
    public void AHelicopterComesInTiltedAndLevelsOutAtItsPost()
    {
        var helicopters = Several<FrameHelicopter>("""
            heightMin: 3, heightMax: 4, horizontalRange: 20, spawnOffset: 1, flyDuration: 2,
            flyAngle: 15, flyAngleDelay: 1, flyAngleDuration: 0.5
            """).Select(helicopter => helicopter.Transform).ToArray();

        // A step of no time places the helicopters without moving them. They start at half the
        // range on either side, mirrored and tilted to match.
        Game.Runtime.Loop.Step(0);
        Assert.Equal(
            [(-10, 1, 15), (10, -1, -15)],
            helicopters
                .Select(body => (body.Position.X, body.LocalScale.X, MathF.Round(Rotations.ToAngles(body.Rotation).Z)))
                .Distinct().Order());

        // Just past the flight's 2 seconds. The tilt was gone by then, as it ends after a delay of
        // 1 and another 0.5.
        Game.Run(2.1);
        Assert.All(helicopters, body => Assert.True(body.Position is { X: 1, Y: >= 3 and <= 4 }));
        Assert.All(helicopters, body => Near.Equal(Vector3.UnitY, body.Up));
    }

    private T[] Several<T>(string settings, string rest = "") where T : Behaviour =>
        [.. Enumerable.Range(0, 10).Select(_ => Create<T>(settings, rest))];
}
