/*
 * Checks when trigger volumes touch and what their listener is told. Each test spawns the gate, a
 * box from -1 to 1 with a ContactLog, and a visitor, lets frames pass and reads the recorded
 * contacts.
 */
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Triggers;

namespace Dustroad.Tests.Engine;

public sealed class TriggerTests
{
    private const string Gate = "components: [!BoxVolume {size: 2}, !ContactLog {}]";

    /// <summary>
    /// At (1.4, 1.4) the gate's corner is 0.566 away, so the sphere and the turned box miss
    /// although their bounding boxes would overlap. A scale of -2 on one axis is enough for the
    /// sphere to reach it.
    /// </summary>
    [Theory]
    [InlineData("position: [1.4, 0, 0], components: [!SphereVolume {}]", true)]
    [InlineData("position: [1.4, 1.4, 0], components: [!SphereVolume {}]", false)]
    [InlineData("position: [1.4, 1.4, 0], scale: [1, -2, 1], components: [!SphereVolume {}]", true)]
    [InlineData("position: [1.6, 0, 0], components: [!BoxVolume {}]", false)]
    [InlineData("position: [1.6, 0, 0], rotation: [0, 0, 45], components: [!BoxVolume {}]", true)]
    [InlineData("position: [1.4, 1.4, 0], rotation: [0, 0, 45], components: [!BoxVolume {}]", false)]
    [InlineData("position: [9, 0, 0], components: [!BoxVolume {center: [-9, 0, 0]}]", true)]
    public void VolumesTouchByTheirTrueShapes(string visitor, bool touches)
    {
        using var game = new TestGame();
        var log = game.Spawn(Gate).Get<ContactLog>()!;
        game.Spawn("{" + visitor + "}");
        game.Run(0.1);

        Assert.Equal(touches, log.Contacts.Count > 0);
    }

    [Fact]
    public void AVisitorEntersStaysAndLeavesAlsoByBeingDestroyed()
    {
        using var game = new TestGame { FrameTime = 0.0201f };
        var log = game.Spawn(Gate).Get<ContactLog>()!;
        var visitor = game.Spawn("{position: [9, 0, 0], components: [!SphereVolume {}]}");

        // The expected list needs one contact check per frame: a second check within a frame at 0
        // would add another "stayed".
        foreach (var x in new[] { 9, 0, 0, 9, 0 })
        {
            visitor.Transform.Position = new(x, 0, 0);
            game.Step();
        }
        visitor.DestroyNow();
        game.Step(2);

        Assert.Equal(["entered", "stayed", "left", "entered", "left"], log.Contacts);
    }

    public sealed class ContactLog : Behaviour, ITriggerListener
    {
        public List<string> Contacts { get; } = [];

        public void TriggerEntered(SceneObject other) => Contacts.Add("entered");

        public void TriggerStayed(SceneObject other) => Contacts.Add("stayed");

        public void TriggerLeft(SceneObject other) => Contacts.Add("left");
    }
}
