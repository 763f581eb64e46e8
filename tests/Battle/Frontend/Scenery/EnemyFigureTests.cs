/*
 * Checks how enemy figures move, are placed and attack once there is a player. The tests first run
 * without one and expect nothing to happen, then call CreatePlayer and look again. Movement is
 * read from the transforms, and attacks from the notes that animation events leave in a tally.
 */
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class EnemyFigureTests : SceneryTest
{
    [Fact]
    public void AMoverWaitsForAPlayerAndStopsAtTheBoxAroundIt()
    {
        var mover = Create<EnemyMover>(rest: "position: [12, 0, 10]").Transform;
        var inside = Create<EnemyMover>(rest: "position: [0, 0, 13]").Transform;
        Game.Run(1);
        Assert.Equal(new(12, 0, 10), mover.Position);

        CreatePlayer();
        // One second covers 5 units, from 12 to 7. Two more would lead to -3, but the mover stops
        // at 2, the edge of the box. The other one starts inside the box, so it only turns to face
        // the player.
        Game.Run(1);
        Near.Equal(new(7, 0, 10), mover.Position);
        Game.Run(2);
        Near.Equal(new(2, 0, 10), mover.Position);
        Near.Equal(-Vector3.UnitX, mover.Forward);
        Assert.Equal(new(0, 0, 13), inside.Position);
        Near.Equal(-Vector3.UnitZ, inside.Forward);
    }

    [Fact]
    public void ADisperserPlacesItsObjectOnceThereIsAPlayer()
    {
        var disperser = Create<EnemyDisperser>("perimeterCenter: [20, 99, 5], perimeterSize: [2, 4], minY: 3, maxY: 3");
        Game.Step(2);
        Assert.Equal(Vector3.Zero, disperser.Transform.Position);

        CreatePlayer();
        Game.Step();
        // The height comes from minY and maxY, not from the centre's 99. The player's Z of 10 is
        // added to the centre's 5, which gives 15 and, with a depth of 4, the range 13 to 17.
        var placed = disperser.Transform.Position;
        Assert.True(placed is { X: >= 19 and <= 21, Y: 3, Z: >= 13 and <= 17 }, $"{placed}");
        Game.Step();
        // It is placed once only; another frame must not move it.
        Assert.Equal(placed, disperser.Transform.Position);

        var canvas = new DebugRecorder();
        Game.Runtime.DebugDrawing.Canvas = canvas;
        Game.Runtime.DebugDrawing.Draw(disperser.Owner);
        // The box is drawn where the settings put it, without the player's offset.
        Assert.Equal([("box", new(20, 3, 5), new(2, 0.1f, 4))], canvas.Drawn);
    }

    [Fact]
    public void AFigureWalksWhileItMovesAndAttacksInBothWaysNearThePlayer()
    {
        var figure = Game.Spawn("""
            components:
              - !Tally {}
              - !ParticleSystem {playOnWake: false}
              - !EnemyAnimationHandler {_particleSystem: .}
              - !Animator
                clips:
                  - {while: isMoving, events: [[0, Tally.Note(walk)]]}
                  - {trigger: Attack, when: [AttackType, 0], events: [[0, Tally.Note(claw)]]}
                  - {trigger: Attack, when: [AttackType, 1], events: [[0, Tally.Note(bite)]]}
                  - {trigger: Attack, events: [[0, EnemyAnimationHandler.Attack]]}
            """);
        var notes = figure.Get<Tally>()!.Notes;
        Game.Step(2);
        CreatePlayer();
        Game.Run(1);
        Assert.Empty(notes);

        // This jump counts as movement and gives the one walk, and it brings the figure near
        // enough to attack. Ten attacks follow in four seconds, and their event starts the
        // particles.
        figure.Transform.Position = new(0, 0, 6);
        Game.Run(4);
        Assert.Equal(("walk", 11), (notes[0], notes.Count));
        Assert.Equal(["bite", "claw"], notes.Skip(1).Distinct().Order());
        Assert.True(figure.Get<ParticleSystem>()!.IsPlaying);
    }
}
