/*
 * Tests how battle entities drive the screens and effects of a scene. The game runs without
 * enemies and supplies the loaded behaviours, while a separate world holds just the entities that
 * a test makes. Bridge links the two by putting a marker and a scene behaviour on one entity; the
 * test then runs a system by hand and reads the result from the screen. The particle test needs no
 * entities, only the game's clock.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Entities;
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Battle.Presentation;
using Game.Playground;

namespace Dustroad.Tests.Battle;

public sealed class BridgeTests : IDisposable
{
    private readonly TestGame game = WholeBattleTests.Start(BattleContent.Create(waves: ""));
    private readonly World world = new("Test");

    /// <summary>
    /// The behaviours come with a template that is not there at once, so the tests have to wait
    /// until it stands in the scene.
    /// </summary>
    public BridgeTests() => game.RunUntil(() => game.Runtime.Scenes.Find<CombatOutcomeUIBehaviour>() is not null);

    public void Dispose()
    {
        world.Dispose();
        game.Dispose();
    }

    [Fact]
    public void TheHitsOfAFrameAreLabelledWhereTheyArePositionedThenWhereTheyArePlaced()
    {
        Bridge(new AttackOverlaySpawner(), game.Runtime.Scenes.Find<AttackOverlaySpawnerBehaviour>()!);
        // Each damage doubles as the label. Hit 3 has both kinds of position and so appears in
        // both passes: 2, 3, then 1, 3. Hit 4 is switched off and gets none.
        Hit(1, positioned: false, placed: true);
        Hit(2, positioned: true, placed: false);
        Hit(3, positioned: true, placed: true);
        Hit(4, positioned: true, placed: true, isOn: false);

        new AttackOverlaySpawnSystem(world).Run(0);

        Assert.Equal(["2", "3", "1", "3"], Labels());
    }

    [Fact]
    public void TheOutcomeWaitsForItsBridgeAndIsShownOnceFromTheFirstWinner()
    {
        var outcome = new CombatOutcomeUIShowSystem(world);
        world.Add(world.Create(), new CombatWinner(1));
        world.Add(world.Create(), new CombatWinner(0));
        // Two winners are waiting, but without a bridge the system shows nothing and stays ready
        // for a later run.
        outcome.Run(0);
        Assert.Null(game.Runtime.Scenes.Find<CombatOutcomeModal>());

        Bridge(new CombatOutcomeUI(), game.Runtime.Scenes.Find<CombatOutcomeUIBehaviour>(includeInactive: true)!);
        outcome.Run(0);
        Assert.Equal("Defeat", Title());

        world.Add(world.Create(), new CombatWinner(0));
        outcome.Run(0);
        Assert.Equal("Defeat", Title());
        Assert.False(outcome.IsEnabled);
    }

    [Fact]
    public void AnEffectDrawsItsBurstsFromTheFrameCountSoTheRequestsOfOneFrameMatch()
    {
        var root = game.Spawn("""
            components: [!ParticleSystem {lifetime: 99, bursts: [[0, [0, 100]]]}]
            children:
              Spark: {components: [!ParticleSystem {lifetime: 99, bursts: [[0, [0, 100]], [0, 7]]}]}
              Dust: {components: [!ParticleSystem {lifetime: 99, rate: 100}]}
            """);
        var systems = root.GetAllBelow<ParticleSystem>().ToArray();
        // Built before the steps below, so a match shows that the seed is read when the effect is
        // emitted, not here.
        var effect = new ExploderBehaviour.ParticlesInfo(systems[0], game.Runtime.Clock);
        game.Step(3);
        var shares = Draws((uint)game.Runtime.Clock.FrameCount).Take(2).ToArray();
        // Root and Spark take one draw each, rounded: 0.237 gives 24.2 and so 24. Spark's second
        // burst is left out, and Dust, which has no burst, adds nothing.
        int[] once = [(int)(shares[0] * 100 + 0.5f), (int)(shares[1] * 100 + 0.5f), 0];

        effect.Emit(Vector3.Zero, Vector3.UnitX);
        effect.Emit(Vector3.Zero, Vector3.UnitX);

        Assert.Equal(once.Select(count => 2 * count), systems.Select(system => system.Particles.Length));
        Assert.All(systems, system => Assert.False(system.IsEmissionOn));
        Assert.NotEqual(once[0], once[1]);
    }

    // The state advances once on creation; each draw reads the state, then advances it.
    private static IEnumerable<float> Draws(uint state)
    {
        // The upper 23 bits become the fraction of a float from 1 up to 2, and taking 1 away
        // leaves a share from 0 up to 1. The sequence has no end, so callers must limit it.
        for (state = Advance(state); ; state = Advance(state))
            yield return BitConverter.Int32BitsToSingle(0x3F800000 | (int)(state >> 9)) - 1;

        // A state of zero would stay zero and make each draw 0, so the seed must not be zero.
        static uint Advance(uint x)
        {
            x ^= x << 13;
            x ^= x >> 17;
            return x ^ x << 5;
        }
    }

    private void Bridge<TMarker, TBehaviour>(TMarker marker, TBehaviour behaviour)
        where TMarker : struct where TBehaviour : Behaviour
    {
        var entity = world.Create();
        world.Add(entity, marker);
        world.Add(entity, behaviour);
    }

    private void Hit(float damage, bool positioned, bool placed, bool isOn = true)
    {
        var entity = world.Create();
        world.Add(entity, new Attack(damage, AttackFlag.Nothing));
        world.Switch<Attack>(entity, isOn);
        if (positioned)
            world.Add(entity, new WorldPosition(Vector3.Zero));
        if (placed)
            world.Add(entity, new Placement(Vector3.Zero, Quaternion.Identity));
    }

    private IEnumerable<string> Labels() =>
        game.Runtime.Scenes.Find<AttacksOverlay>()!.Owner.Get<ScreenDocument>()!.Root.Find<Element>("overlay")!
            .FindAll<Label>().Select(label => label.Text);

    private string Title() =>
        game.Runtime.Scenes.Find<CombatOutcomeModal>()!.Owner.Get<ScreenDocument>()!.Root.Find<Label>("title")!.Text;
}
