/*
 * Checks short-lived scenery effects: pops, flashes, smoke, and the effects or items that
 * destroyed objects leave behind. The base class supplies the game, creates an object around the
 * tested behaviour and collects the spawned puffs. Effects that run over time are stepped and then
 * read from scale, materials or activity. Those that spawn are judged by the number and place of
 * the puffs.
 */
using Dustroad.Engine.Particles;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Scenes;
using Game.Playground;

namespace Dustroad.Tests.Battle.Frontend;

public sealed class EffectTests : SceneryTest
{
    [Fact]
    public void AnObjectPopsInAndGetsItsOwnMaterialsBackEvenAfterASecondTrigger()
    {
        var appear = Create<Appear>(
            "temporaryMaterial: {name: White}",
            "children: {Hull: {components: [!ModelRenderer {model: [], materials: [{name: A}, {name: B}]}]}}");
        var hull = appear.Owner.Children[0].Get<ModelRenderer>()!;

        Game.Run(0.25);
        Near.Equal(new(1.4f), appear.Transform.LocalScale);
        // Triggered again while the first pop is running. If the white materials were now taken
        // for the object's own, A and B would never come back. White still shows 0.4 seconds after
        // this call, and 0.6 seconds after it the effect is over.
        appear.TriggerAppearance();
        Game.Run(0.4);
        Assert.Equal(["White", "White"], hull.Materials.Select(material => material.Name));

        Game.Run(0.2);
        Assert.Equal(["A", "B"], hull.Materials.Select(material => material.Name));
        Assert.Equal(Vector3.One, appear.Transform.LocalScale);
    }

    [Fact]
    public void ARevealerPulses()
    {
        var body = Create<Revealer>().Transform;

        Game.Step(3);
        Near.Equal(new(1.4f), body.LocalScale);
        Game.Step(4);
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void APlayerPlaysTheSystemsThatAreLeft()
    {
        // The list holds an empty entry, which must be skipped without keeping A from playing.
        var player = Create<FXPlayer>(
            "particles: [~, A]", "children: {A: {components: [!ParticleSystem {playOnWake: false}]}}");

        player.PlayParticles();

        Assert.True(player.Owner.Children[0].Get<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void ALightIsOnOnlyDuringItsFlash()
    {
        var flasher = Create<LightFlasher>("pointLight: Lamp", "children: {Lamp: {}}");
        var lamp = flasher.Owner.Children[0];
        Game.Step();
        Assert.False(lamp.IsActive);

        flasher.Flash();
        // A flash lasts two frames.
        Assert.Equal(2 / 60.0, Game.RunUntil(() => !lamp.IsActive), 1e-3);
    }

    [Fact]
    public void SmokeNeedsMovementSinceTheLastPuff()
    {
        var spawner = Create<SmokeSpawner>("smoke: Assets/Puff.prefab", "position: 3");
        Game.Step();

        // The spawner has not moved since its start, so this call gives nothing. Only the call
        // after the move makes a puff, and the third finds no new movement.
        spawner.Smoke();
        spawner.Transform.Position = new(4);
        spawner.Smoke();
        spawner.Smoke();

        Assert.Equal(new(4), Assert.Single(Puffs).Position);
    }

    [Fact]
    public void ADestroyedObjectLeavesItsEffect()
    {
        Create<FXSpawner>("particles: Assets/Puff.prefab, startRotation: [0, 90, 0]", "position: 2").Owner.DestroyNow();

        // The effect appears 0.1 above the object, and a turn of 90 degrees about Y points it from
        // Z to X.
        Near.Equal(new(2, 2.1f, 2), Assert.Single(Puffs).Position);
        Near.Equal(Vector3.UnitX, Puffs[0].Forward);
    }

    [Fact]
    public void OneInFiveDropsAnItemThatFliesToThePlayerIfThereIsOne()
    {
        DestroyCarriers(50);
        Assert.Empty(Puffs);

        CreatePlayer();
        DestroyCarriers(300);
        // One in five of 300 is 60 on average with a deviation of about 7, so these bounds lie
        // nearly three deviations out.
        Assert.InRange(Puffs.Length, 40, 80);
        Assert.Equal(Vector3.Zero, Puffs[0].LocalScale);

        Game.Run(0.75);
        // The item grows from nothing to full size on its flight, and is gone soon after it
        // arrives.
        Near.Equal(new(0, 1, 10), Puffs[0].Position);
        Near.Equal(Vector3.One, Puffs[0].LocalScale);
        Game.Run(0.12);
        Assert.Empty(Puffs);

        void DestroyCarriers(int count)
        {
            for (var i = 0; i < count; i++)
                Create<ItemSpawn>("item: Assets/Puff.prefab").Owner.DestroyNow();
        }
    }

    [Fact]
    public void NothingIsLeftBehindWhileASceneUnloads()
    {
        Game.Content["Assets/Loud.prefab"] = "components: [!MustNotWake {}]";
        // The player outlives the scene, so a dropped item would have a target. With 50 carriers
        // at one in five, a drop would hardly be missed by luck.
        CreatePlayer().KeepAcrossScenes();
        Create<FXSpawner>("particles: Assets/Loud.prefab");
        for (var i = 0; i < 50; i++)
            Create<ItemSpawn>("item: Assets/Loud.prefab");

        Game.Open("{}");

        Assert.Empty(Game.Log.Take(LogLevel.Error));
    }

    /// <summary>
    /// Turns a creation into a log entry, which still tells of an object that has itself gone with
    /// the scene.
    /// </summary>
    public sealed class MustNotWake : Behaviour
    {
        protected override void Wake() => Log.Error("An object was created.");
    }
}
