/*
 * Runs scene tweens in a small game and checks their effect after set times. The first test starts
 * motions through an event setting and then by direct calls, undoing them in between. The second
 * brings two sphere volumes into contact and apart and reads the raised events from a Tally.
 */
using Dustroad.Engine.Scenes;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class TweensTests : SceneryTest
{
    [Fact]
    public void MotionsCountFromTheDefaultsAndCanBeUndone()
    {
        var tweens = Create<Tweens>(
            """
            onStart: Tweens.Transform, animationSettings: [{}, {target: Door,
              transformAmount: [0, 2, 0], transformDelay: 0.5, transformTime: 1,
              rotateAmount: [0, 0, 45], rotateTime: 0.5, rotateLoopAmount: 2, rotateLoopType: Incremental,
              scaleAmount: 4, scaleTime: 1}]
            """,
            "children: {Door: {position: [1, 0, 0], scale: 2}}");
        var door = tweens.Owner.Children[0].Transform;

        // The move has a delay of 0.5 s, so nothing has changed yet; 1.1 s more covers its full 1
        // s.
        Game.Run(0.5);
        Assert.Equal(new(1, 0, 0), door.LocalPosition);
        Game.Run(1.1);
        Assert.Equal(new(1, 2, 0), door.LocalPosition);

        tweens.ResetTransform();
        tweens.Scale();
        tweens.Rotate();
        // Half a second in, the scale has gone from 2 to 3. Two loops of 45 degrees add up to 90,
        // which turns the door's right side to +Y.
        Game.Run(0.5);
        Near.Equal(new(3), door.LocalScale);
        Game.Run(1.1);
        Assert.Equal((new(1, 0, 0), new(2)), (door.LocalPosition, door.LocalScale));
        Near.Equal(Vector3.UnitY, door.Right);

        tweens.ResetRotate();
        Assert.Equal(Quaternion.Identity, door.LocalRotation);
    }

    [Theory]
    [InlineData("Player", "Player", "update enter stay exit")]
    [InlineData("Player", "Enemy", "update")]
    [InlineData("''", "''", "update")]
    public void OnlyContactsWithTheTagRaiseEvents(string objectTag, string visitorTag, string expected)
    {
        var gate = Game.Spawn($$"""
            components:
              - !Tally {}
              - !SphereVolume {}
              - !Tweens {objectTag: {{objectTag}}, onUpdate: Tally.Note(update),
                         onEnter: Tally.Note(enter), onStay: Tally.Note(stay), onExit: Tally.Note(exit)}
            """);
        var visitor = Game.Spawn($"{{tag: {visitorTag}, components: [!SphereVolume {{}}]}}");

        Game.Run(0.1);
        visitor.Transform.Position = new(5);
        Game.Run(0.1);

        // Update and stay can repeat over the frames, so only the first of each note counts.
        Assert.Equal(expected, string.Join(' ', gate.Get<Tally>()!.Notes.Distinct()));
    }
}
