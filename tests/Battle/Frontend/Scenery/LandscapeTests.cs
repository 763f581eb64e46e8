/*
 * Checks the moving landscape and the lighting stages. Layers, clouds and wheels repeat their
 * movement, so the tests look at them after or across a repeat. The lighting is stepped with Space
 * and read from the runtime's shared settings.
 */
using Dustroad.Engine.Input;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class LandscapeTests : SceneryTest
{
    [Fact]
    public void ALayerGoesBackToZeroBeyondItsThreshold()
    {
        var layer = Create<ParallaxBackground>(rest: "position: [0, 2, 3]").Transform;
        Game.Step();

        Assert.Equal(10.75, Game.RunUntil(() => layer.Position.X == 0, 12), 0.03);
        Assert.Equal(new(0, 2, 3), layer.Position);
    }

    /// <summary>
    /// A frame moves 14 * 0.05 = 0.7. After 43 frames the layer is at -30.1 and goes back to 0, and
    /// the picture takes over the 0.1 as a local X of 4.9. It thus jumps by 29.3, which modulo 30
    /// is again a step of 0.7.
    /// </summary>
    [Fact]
    public void ALayersPictureMovesEvenlyThroughTheWrap()
    {
        var layer = Create<ParallaxBackground>(
            "_speed: -14, _resetThreshold: -30, picture: Tiles", "children: {Tiles: {position: [5, 0, 0]}}");
        var picture = layer.Owner.Children[0].Transform;
        Game.FrameTime = 0.05f;

        for (var frame = 0; frame < 500; frame++)
        {
            var before = picture.Position.X;
            Game.Step();
            Assert.Equal(0.7f, (before - picture.Position.X + 30) % 30, 0.03f);
            Assert.InRange(picture.LocalPosition.X, 4.29f, 5.01f);
        }
    }

    [Fact]
    public void CloudsAndWheelsLoopUntilTheirObjectsGo()
    {
        var cloud = Create<CloudMove>("amount: -8, time: 2", "position: [1, 5, 0]");
        var axle = Create<WheelRotator>("wheels: [Wheel]", "children: {Wheel: {}}");

        // A quarter second into the second loop the cloud has gone an eighth of its -8, from 1 to
        // 0.
        Game.Run(2.25);
        Near.Equal(new(0, 5, 0), cloud.Transform.Position);
        Near.Equal(-Vector3.UnitY, axle.Owner.Children[0].Transform.Right);

        Game.Open("{}");
        Game.Step();
        Assert.Equal(0, Game.Runtime.Tweens.Count);
    }

    [Fact]
    public void SpaceStepsThroughTheLightingStages()
    {
        // A switcher without stages must neither fail nor disturb the other.
        Create<SceneSwitcher>();
        var switcher = Create<SceneSwitcher>(
            """
            stages: [{objectsToEnable: [Sun], fogColor: "#FF0000", ambientColor: "#00FF00"},
                     {objectsToEnable: [Sun, ~], fogDensity: 100}, {objectsToEnable: [Moon], fogDensity: 50}]
            """,
            "children: {Sun: {active: false}, Moon: {active: false}}");
        var lighting = Game.Runtime.Lighting;
        Game.Step();
        Assert.Equal((new(1, 0, 0), new(0, 1, 0)), (lighting.FogColor, lighting.Ambient));

        // A stage without a fog value gets 300. The Sun belongs to the first two stages and must
        // stay on between them, with the empty entry skipped. After the last stage Space returns
        // to the first.
        foreach (var expected in new[] { ("Sun", 300f), ("Sun", 100), ("Moon", 50), ("Sun", 300) })
        {
            Assert.Equal(expected, (switcher.Owner.Children.Single(child => child.IsActive).Name, lighting.FogEnd));
            Game.Press(Key.Space);
        }
    }
}
