/*
 * Checks world-space values in a hierarchy, the refusal of parent cycles and the camera's
 * projection. Objects are spawned from scene text in a game that lives for one test.
 */
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class TransformTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("2")]
    [InlineData("[-2, 2, 2]")]
    public void WorldValuesAgreeWithWhatIsDrawnAndSurviveDetaching(string scale)
    {
        var parent = game.Spawn(
            "{position: [1, 2, 3], rotation: [10, 70, 30], scale: " + scale + ", children: {A: {}}}");
        var child = parent.Children[0].Transform;
        var rotation = Rotations.FromAngles(new(20, -40, 60));

        (child.Position, child.Rotation) = (new(5, 6, 7), rotation);
        // The parent's scale doubles the child's point (0, 1, 1). Its x is 0, so the mirrored
        // scale leads to the same tip.
        var tip = new Vector3(5, 6, 7) + Vector3.Transform(new Vector3(0, 2, 2), rotation);
        Near.Equal(tip, child.PointToWorld(new(0, 1, 1)));
        Near.Equal(new(20, -40, 60), Rotations.ToAngles(child.Rotation));

        parent.Transform.Position += Vector3.UnitX;
        child.Owner.Detach();
        Near.Equal(tip + Vector3.UnitX, child.PointToWorld(new(0, 1, 1)));
    }

    [Fact]
    public void AnObjectCannotHangBelowItself()
    {
        var parent = game.Spawn("children: {A: {}}");

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent.Children[0]));
    }

    /// <summary>
    /// From 10 away the camera sees 10 up and, at aspect 2, 20 sideways, so x 10 lands at 3/4 of
    /// the width. At 500 by 1000 the 20 sideways stay and the height grows to 40, which puts y at
    /// 0.625 * 1000 = 625.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 750, 500)]
    [InlineData(500, 1000, 375, 625)]
    public void TheCameraProjectsFromTheBottomLeftAndKeepsItsWidth(float width, float height, float x, float y)
    {
        game.Runtime.Display.Size = new(width, height);
        var camera = game.Spawn("{position: [0, 0, -10], components: [!Camera {fieldOfView: 90, narrowestAspect: 2}]}")
            .Get<Camera>()!;

        Near.Equal(new(x, y, 10), camera.WorldToScreen(new(10, 10, 0)));
        Assert.True(camera.WorldToViewport(new(0, 0, -20)).Z < 0);
    }
}
