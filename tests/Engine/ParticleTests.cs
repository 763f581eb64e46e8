/*
 * Runs particle systems in a test game and checks how many particles there are, where they are and
 * when they end. Create and Spawn read a system from the same kind of text that assets use, and
 * the game is then stepped or run for a number of seconds. The expected numbers are worked out by
 * hand from the settings.
 */
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class ParticleTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10)]
    [InlineData(144)]
    public void ATrailIsEvenAndBeginsWhereTheObjectWasFirstPut(int framesPerSecond)
    {
        // Two particles per unit means one every half unit. The object travels from 100 to 110.2,
        // which makes 20.4 and so 20 whole ones, the first at 100.5.
        var trail = Create("loop: true, ratePerUnit: 2, lifetime: 5");
        game.FrameTime = 1f / framesPerSecond;

        for (var frame = 0; frame <= framesPerSecond; frame++)
        {
            // The object is put at 100 before its first step. Were the leap from where it was
            // spawned counted as travel, it would leave a trail too.
            trail.Transform.Position = new(100 + 10.2f * frame / framesPerSecond, 0, 0);
            game.Step();
        }

        Assert.Equal(20, trail.Particles.Length);
        for (var i = 0; i < 20; i++)
            Near.Equal(new(100.5f + i / 2f, 0, 0), trail.Particles[i].Position);
    }

    [Theory]
    [InlineData("rate: 10.5", 10)]
    [InlineData("rate: 10.2, loop: true", 25)]
    [InlineData("bursts: [[0, 3], [1.5, 4]]", 7)]
    [InlineData("bursts: [[0.2, 3]], loop: true", 9)]
    [InlineData("rate: 1000, capacity: 12", 12)]
    [InlineData("rate: 10, bursts: [[0, 3]], playOnWake: false", 0)]
    [InlineData("rate: 10, bursts: [[0, 3]], isEmissionOn: false", 0)]
    public void EmissionFollowsItsSettings(string settings, int expected)
    {
        // A lifetime of 9 outlasts the 2.5 seconds, so the count is of everything emitted. A
        // looped rate of 10.2 gives 25.5, hence 25, and a looped burst at 0.2 comes again at 1.2
        // and 2.2, three times 3.
        var system = Create(settings + ", lifetime: 9");
        game.Run(2.5);

        Assert.Equal(expected, system.Particles.Length);
    }

    [Fact]
    public void AParticleIsShownOnceBeforeItAgesAndThenLivesInWorldSpace()
    {
        var system = Create("""
            lifetime: 2, speed: 3, size: 2, gravity: 4, drift: [-5, 0, 0], shape: {direction: [0, 0, 1]},
            sizeOverLife: [[0, 1], [1, 0]], colorOverLife: [[0, "#FFFFFF"], [1, "#FFFFFF00"]]
            """);
        system.Emit(new(0, 10, 0), 1);
        game.Step();
        // The step after Emit must not move or age the particle yet.
        Assert.Equal((new(0, 10, 0), 2), (system.Particles[0].Position, system.Particles[0].Size));

        system.Transform.Position = new(50);
        game.Run(1);
        // After one second the drift gives -5, gravity takes 4 / 2 from the height of 10, and the
        // speed gives 3 along Z. Moving the system to 50 has no part in it.
        Near.Equal(new(-5, 8, 3), system.Particles[0].Position);
        // One second of two is half the life, where the size curve has fallen to 0.5, times 2, and
        // the alpha to 0.5.
        Assert.Equal(1, system.Particles[0].Size, 1e-3f);
        Assert.Equal(0.5f, system.Particles[0].Color.A, 1e-3f);

        game.Run(1.1);
        Assert.True(system.Particles.IsEmpty);
    }

    [Fact]
    public void ShapesBoundTheStartAndAConeFollowsItsMirroredEmitter()
    {
        var ball = Create("shape: {radius: 2}");
        var box = Create("shape: {box: [4, 0, 0]}");
        // Drag of 10 on a speed of 10 brings a particle to rest after 10 / 10, so each ends 1 unit
        // from where it began.
        var cone = Create("shape: {direction: [1, 0, 0], spread: 30}, speed: 10, drag: 10, lifetime: 5");
        cone.Transform.LocalScale = new(-1, 1, 1);
        foreach (var system in new[] { ball, box, cone })
            system.Emit(Vector3.Zero, 200);

        Assert.InRange(Positions(ball).Max(position => position.Length()), 1.9f, 2);
        Assert.InRange(Positions(box).Max(position => position.X), 1.8f, 2);
        game.Run(2);
        Assert.All(Positions(cone), position => Assert.Equal(1, position.Length(), 0.01f));
        // The mirrored scale turns the cone towards negative X. A particle at the very edge, 30
        // degrees off, lies at -cos 30, about -0.866, and with 200 of them some come near it.
        Assert.InRange(Positions(cone).Max(position => position.X), -0.89f, -0.86f);

        static IEnumerable<Vector3> Positions(ParticleSystem system) =>
            system.Particles.ToArray().Select(particle => particle.Position);
    }

    [Fact]
    public void AnEffectDestroysItselfOnlyWhenItsChildrenAreDoneToo()
    {
        var effect = game.Spawn("""
            components: [!ParticleSystem {bursts: [[0, 1]], duration: 0.1, lifetime: 0.2, destroyWhenDone: true}]
            children: {Smoke: {components: [!ParticleSystem {bursts: [[0, 1]], duration: 0.1, lifetime: 1.5}]}}
            """);

        // The effect's own particle is gone long before, so the 1.5 seconds are the life of the
        // smoke in its child.
        Assert.Equal(1.5, game.RunUntil(() => !effect.IsAlive), 0.06);
    }

    [Fact]
    public void SteadyMotionAllocatesNothing()
    {
        game.Spawn("""
            components:
              - !ParticleSystem {loop: true, rate: 50, bursts: [[0, 5]], spin: [90, 180], speed: [1, 2]}
              - !Animator {clips: [{loop: true, tracks: [{position: [[0, 0], [0.3, 1]]}]}]}
              - !WheelRotator {wheels: [.]}
              - !BoxVolume {}
            """);
        // Running first lets buffers grow to their lasting size, so that only the steady state is
        // measured.
        game.Run(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The loop is stepped directly, which leaves the test game's own Step out of the
        // measurement.
        for (var i = 0; i < 120; i++)
            game.Runtime.Loop.Step(game.FrameTime);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private ParticleSystem Create(string settings) =>
        game.Spawn("{components: [!ParticleSystem {" + settings + "}]}").Get<ParticleSystem>()!;
}
