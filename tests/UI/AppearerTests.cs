/*
 * Checks the appearers, which show and hide a scene object by scale, particles or events, as
 * content would configure them. Each test passes the text of one appearer to Create, which spawns
 * it on a small tree with particle systems, and then steps the game by hand to see the effect on
 * that tree.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;
using Game.UI;

namespace Dustroad.Tests.UI;

public sealed class AppearerTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Set by Create, so it is null until a test has called that.
    /// </summary>
    private SceneObject root = null!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Dust gives 2 from the upper end of Smoke's lifetime of 1 to 2; the inactive Unused, with its
    /// 9, does not count. A negative duration and missing parts give 0.
    /// </summary>
    [Theory]
    [InlineData("!AppearWithoutAnything {}", 0)]
    [InlineData("!AppearWithScale {duration: -1}", 0)]
    [InlineData("!AppearWithParticlesPlay {}", 0)]
    [InlineData("!AppearWithParticlesPlay {particlesRoot: Dust}", 2)]
    [InlineData("!AppearWithParticlesPlay {particlesRoot: Dust/Unused}", 0)]
    [InlineData("!Both {}", 0)]
    [InlineData("!Both {andThat: !AppearWithScale {duration: 3}}", 3)]
    [InlineData("!Together {a: !Core.Tweens.World.AppearWithScale {duration: 3}, b: !AppearWithEvent {}}", 3)]
    public void BothOperationsTellHowLongTheyTake(string text, float seconds)
    {
        var appearer = Create(text);

        Assert.Equal((seconds, seconds), (appearer.AppearAnimated(root), appearer.DisappearAnimated(root)));
    }

    [Fact]
    public void ANewScaleTweenReplacesTheOldAndDisposingStopsIt()
    {
        var appearer = Create("!Both {andThis: !AppearWithScale {duration: 1}}");
        root.Transform.LocalScale = Vector3.Zero;

        appearer.AppearAnimated(root);
        game.Run(0.75);
        // The ease overshoots before it settles. With a quarter left, 1 - 2.70158 * 0.25³ +
        // 1.70158 * 0.25² = 1.0641.
        Near.Equal(new(1.0641f), root.Transform.LocalScale);

        appearer.DisappearAnimated(root);
        // The first tween still had a quarter of a second to go, so a count of 1 shows that it was
        // replaced, not joined.
        Assert.Equal(1, game.Runtime.Tweens.Count);
        game.Run(1.1);
        // Hiding ends at a tiny scale rather than at zero.
        Assert.Equal(new(1f / 4096), root.Transform.LocalScale);

        // Starts a fresh tween, as the last one has run out and disposing would otherwise have
        // nothing to stop.
        appearer.AppearAnimated(root);
        ((IDisposable)appearer).Dispose();
        Assert.Equal(0, game.Runtime.Tweens.Count);
    }

    [Fact]
    public void AScaleWithoutDurationStillReachesItsOwnTransform()
    {
        Create("!AppearWithScale {transform: Dust}").DisappearAnimated(root);
        game.Step();

        // The root keeps its scale of 1, because the appearer names Dust as its transform.
        Assert.Equal((1, 1f / 4096), (root.Transform.LocalScale.X, root.Children[0].Transform.LocalScale.X));
    }

    [Fact]
    public void ParticlesBelowTheRootPlayAndThenLiveOut()
    {
        var appearer = Create("!AppearWithParticlesPlay {particlesRoot: Dust}");
        // Smoke does not play on wake, so any particles in it come from the appearer.
        var smoke = root.Children[0].Children[0].Get<ParticleSystem>()!;

        appearer.AppearAnimated(root);
        game.Run(1);
        var wait = appearer.DisappearAnimated(root);
        game.Run(0.5);
        // Each particle lives at least one second, so half a second after the stop some must
        // remain.
        Assert.False(smoke.Particles.IsEmpty);

        // The returned wait covers the longest life, so even the last particle emitted is gone by
        // then.
        game.Run(wait - 0.5);
        Assert.True(smoke.Particles.IsEmpty);
    }

    [Fact]
    public void BothEventsReceiveTrue()
    {
        var appearer = Create(
            "!AppearWithEvent {onAppear: Dust/Unused:SceneObject.SetActive, onDisappear: Tally.IsEnabled}");
        var (unused, tally) = (root.Children[0].Children[1], root.Get<Tally>()!);
        // Both targets start off, Unused by the template, so that a received true can be seen on
        // each.
        tally.IsEnabled = false;

        appearer.AppearAnimated(root);
        Assert.Equal((true, false), (unused.IsActive, tally.IsEnabled));
        appearer.DisappearAnimated(root);
        Assert.True(tally.IsEnabled);
    }

    /// <summary>
    /// Sets root as well as returning the appearer. The tests reach Dust, Smoke and Unused by child
    /// index, so their order matters.
    /// </summary>
    private IAppearer Create(string appearer)
    {
        root = game.Spawn($$"""
            components: [!Tally {}, !AppearerHolder { appearer: {{appearer}} }]
            children:
              Dust:
                components: [!ParticleSystem {lifetime: 0.5}]
                children:
                  Smoke: {components: [!ParticleSystem {lifetime: [1, 2], rate: 20, loop: true, playOnWake: false}]}
                  Unused: {active: false, components: [!ParticleSystem {lifetime: 9}]}
            """);
        return root.Get<AppearerHolder>()!.Appearer;
    }

    /// <summary>
    /// Gives the template a component whose setting can hold any appearer. TestGame.Types includes
    /// this assembly, which is how content can name it.
    /// </summary>
    public sealed class AppearerHolder : Behaviour
    {
        [Setting] public IAppearer Appearer = null!;
    }
}
