/*
 * Checks when scopes build their containers, when entry points run and what ends them. The project
 * settings name a root scope, which scene scopes fall back on, so a Worker in a scene writes into
 * the list that the root's DiaryScope registers. The tests read that diary, or the log and exit
 * code when the root fails.
 */
using Autofac;
using Autofac.Core;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Dustroad.Tests.Engine;

public sealed class ScopeTests
{
    [Fact]
    public void EntryPointsRunWithTheirScopeAndTheRootOutlivesScenes()
    {
        using var game = new TestGame(new()
        {
            [ProjectSettings.Address] = "!ProjectSettings {rootScope: Assets/Root.prefab}",
            ["Assets/Root.prefab"] = "components: [!DiaryScope {}]",
        });
        var scene = game.Open("{Scope: {components: [!WorkerScope {}]}, Other: {components: [!DiaryReader {}]}}");
        // The reader is injected from the worker's container, which has no list of its own and so
        // must hand out the root's.
        scene.Roots[0].Get<Scope>()!.Container!.Inject(scene.Roots[1]);
        var diary = scene.Roots[1].Get<DiaryReader>()!.Diary;

        game.Step();
        // Opening another scene unloads the worker's scope. Its token is cancelled before it is
        // disposed, and the following step must not add another tick.
        game.Open("{}");
        game.Step();

        Assert.Equal(["start", "tick", "post-late", "cancelled", "disposed"], diary);
        Assert.Same(diary, game.Runtime.RootScope!.Container!.Resolve<List<string>>());
    }

    [Fact]
    public void ScopesThatWaitForEachOtherCanStillBeUnloaded()
    {
        using var game = new TestGame();
        // Each scope names the other as its parent, so neither can be built first and both
        // containers stay null.
        var scene = game.Open("""
            A: {components: [!DiaryScope {parent: WorkerScope}]}
            B: {components: [!WorkerScope {parent: DiaryScope}]}
            """);
        Assert.All(scene.Roots, root => Assert.Null(root.Get<Scope>()!.Container));

        game.Open("{}");

        Assert.Empty(scene.Roots);
    }

    /// <summary>
    /// As a root, WorkerScope has no List&lt;string&gt; to give its Worker. Jammed throws in its
    /// constructor, and the log message must quote that innermost reason, not the container's
    /// exception around it.
    /// </summary>
    [Theory]
    [InlineData("WorkerScope", typeof(DependencyResolutionException), "None of the constructors found on type")]
    [InlineData("FaultyScope", typeof(InvalidDataException), "the gears are jammed")]
    public void ARootScopeThatCannotMakeItsServicesEndsTheGameAndLogsWhy(string scope, Type cause, string reason)
    {
        using var game = new TestGame(new()
        {
            [ProjectSettings.Address] = "!ProjectSettings {rootScope: Assets/Root.prefab}",
            ["Assets/Root.prefab"] = $"components: [!{scope} {{}}]",
        });

        Assert.Null(game.Runtime.RootScope!.Container);
        Assert.Equal(1, game.Runtime.ExitCode);
        var entry = Assert.Single(game.Log.TakeEntries(LogLevel.Error));
        Assert.StartsWith("Root cannot build its services: " + reason, entry.Message);
        var exception = Assert.IsType<DependencyResolutionException>(entry.Exception);
        Assert.Equal(cause, exception.GetBaseException().GetType());
        Assert.Contains($"at {typeof(Scope).FullName}.Build()", exception.ToString());
    }

    public sealed class DiaryScope : Scope
    {
        protected override void Configure(ContainerBuilder builder) => builder.RegisterInstance(new List<string>());
    }

    public sealed class WorkerScope : Scope
    {
        protected override void Configure(ContainerBuilder builder) => builder.AddEntryPoint<Worker>();
    }

    public sealed class FaultyScope : Scope
    {
        protected override void Configure(ContainerBuilder builder) => builder.AddEntryPoint<Jammed>();
    }

    public sealed class Jammed
    {
        public Jammed() => throw new InvalidDataException("the gears are jammed");
    }

    public sealed class DiaryReader : Behaviour
    {
        [Inject] public List<string> Diary = null!;
    }

    public sealed class Worker(List<string> diary) : IAsyncStart, ITick, IPostLateTick, IDisposable
    {
        public Task StartAsync(CancellationToken token)
        {
            diary.Add("start");
            // The callback outlives the start task, which completes at once, so the diary records
            // the cancellation when the scope ends.
            token.Register(() => diary.Add("cancelled"));
            return Task.CompletedTask;
        }

        public void Tick() => diary.Add("tick");

        public void PostLateTick() => diary.Add("post-late");

        public void Dispose() => diary.Add("disposed");
    }
}
