/*
 * Checks the order in which scene objects and their behaviours are woken, ticked, switched off and
 * destroyed, and what a scene load leaves alive. Most tests build objects with Create, which gives
 * each a Witness that writes its callbacks into the shared list of calls. Expect compares that
 * list with one line of text and then empties it, so each expectation covers only what happened
 * since the one before.
 */
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABehaviourWakesInsideTheCallThatActivatesItAndStartsOnce()
    {
        var root = Create("A", null, active: false);
        Expect("");

        root.SetActive(true);
        Expect("A wake, A enabled");
        game.Step();
        Expect("A first, A tick, A late");

        root.SetActive(false);
        game.Step();
        root.SetActive(true);
        game.Step();
        // The step taken while the object was inactive adds nothing, and neither the waking nor
        // the first frame comes a second time.
        Expect("A disabled, A enabled, A tick, A late");
    }

    [Fact]
    public void DestructionIsDeferredAndReachesAParentBeforeItsChildren()
    {
        var root = Create("A", null);
        Create("B", root);
        Create("NeverWoke", root, active: false);
        game.Step();
        calls.Clear();

        root.Destroy();
        root.Destroy();
        Assert.True(root.IsAlive);
        // The first step still ticks both objects and destroys them at its end. The second shows
        // that nothing follows.
        game.Step(2);

        // The second call of Destroy adds no calls, and the object that never woke is told of
        // neither its disabling nor its destruction.
        Expect("A tick, B tick, A late, B late, A disabled, A cancelled, B disabled, B cancelled");
        Assert.Empty(game.Runtime.Scenes.Roots);
    }

    [Fact]
    public void AChildThatLeavesAsItWakesDoesNotCostItsSiblingItsTurn()
    {
        var root = game.Runtime.Scenes.Create("Root");
        root.SetActive(false);
        var leaver = Create("A", root);
        // This can still be set after Create, because the inactive root keeps the witness from
        // waking. A then calls KeepAcrossScenes while the root is in the middle of waking its
        // children.
        leaver.Get<Witness>()!.OnWake = leaver.KeepAcrossScenes;
        Create("B", root);

        root.SetActive(true);

        Expect("A wake, A enabled, B wake, B enabled");
    }

    [Fact]
    public void ASingleLoadSparesOnlyWhatIsKept()
    {
        using var other = new TestGame(new()
        {
            ["Assets/Project.asset"] = "!ProjectSettings {scenes: [Assets/Boot.scene, Assets/Play.scene]}",
            ["Assets/Boot.scene"] = "Screen: {}",
            ["Assets/Play.scene"] = "{Field: {}, Host: {}}",
        });
        var scenes = other.Runtime.Scenes;
        other.Runtime.Start();
        var progress = new Reports();

        // The number is a place in the project's list of scenes, counted from 0, so 1 is the Play
        // scene.
        var load = scenes.LoadAdditiveAsync(1, progress);
        other.RunUntil(() => load.IsCompleted);
        Assert.Equal(["Screen", "Field", "Host"], scenes.Roots.Select(root => root.Name));
        // At least two reports are needed for this to match, the first below 1 and the last
        // exactly 1.
        Assert.True(progress is [< 1, .., 1]);

        var (oldScreen, host) = (scenes.Roots.First(), scenes.Roots.Last());
        host.KeepAcrossScenes();
        scenes.Load(0);
        // The load does not destroy the old scene on the spot. That happens in the step that
        // follows.
        Assert.True(oldScreen.IsAlive);
        other.Step();
        // This Screen is a new object from loading Boot again, as the old one is dead by now.
        // Field is gone because it was not kept.
        Assert.Equal(["Screen", "Host"], scenes.Roots.Select(root => root.Name));
        Assert.Equal((false, true, "Boot"), (oldScreen.IsAlive, host.IsAlive, scenes.Active.Name));
    }

    private SceneObject Create(string name, SceneObject? parent, bool active = true)
    {
        var created = game.Runtime.Scenes.Create(name, parent);
        // The object is switched before it gets its witness, so one that is made inactive cannot
        // wake in between.
        created.SetActive(active);
        created.Add(new Witness(calls));
        return created;
    }

    private void Expect(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        calls.Clear();
    }

    /// <summary>
    /// Reports are added during the call itself, whereas Progress&lt;T&gt; would post them to run
    /// later, perhaps after the checks.
    /// </summary>
    private sealed class Reports : List<float>, IProgress<float>
    {
        public void Report(float value) => Add(value);
    }

    private sealed class Witness(List<string> calls) : Behaviour
    {
        private CancellationToken token;

        public Action? OnWake { get; set; }

        protected internal override void Tick() => Note("tick");

        protected internal override void LateTick() => Note("late");

        protected override void Wake()
        {
            // The token is fetched while the object is alive, and Destroyed then tells whether it
            // was cancelled by that time.
            token = DestroyToken;
            Note("wake");
            OnWake?.Invoke();
        }

        protected override void Enabled() => Note("enabled");

        protected override void FirstFrame() => Note("first");

        protected override void Disabled() => Note("disabled");

        protected override void Destroyed() => Note(token.IsCancellationRequested ? "cancelled" : "not cancelled");

        private void Note(string call) => calls.Add($"{Owner.Name} {call}");
    }
}
