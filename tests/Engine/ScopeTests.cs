using Autofac;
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
        scene.Roots[0].Get<Scope>()!.Container!.Inject(scene.Roots[1]);
        var diary = scene.Roots[1].Get<DiaryReader>()!.Diary;

        game.Step();
        game.Open("{}");
        game.Step();

        Assert.Equal(["start", "tick", "post-late", "cancelled", "disposed"], diary);
        Assert.Same(diary, game.Runtime.RootScope!.Container!.Resolve<List<string>>());
    }

    [Fact]
    public void ScopesThatWaitForEachOtherCanStillBeUnloaded()
    {
        using var game = new TestGame();
        var scene = game.Open("""
            A: {components: [!DiaryScope {parent: WorkerScope}]}
            B: {components: [!WorkerScope {parent: DiaryScope}]}
            """);
        Assert.All(scene.Roots, root => Assert.Null(root.Get<Scope>()!.Container));

        game.Open("{}");

        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void ARootScopeThatCannotMakeItsServicesEndsTheGame()
    {
        using var game = new TestGame(new()
        {
            [ProjectSettings.Address] = "!ProjectSettings {rootScope: Assets/Root.prefab}",
            ["Assets/Root.prefab"] = "components: [!WorkerScope {}]",
        });

        Assert.Null(game.Runtime.RootScope!.Container);
        Assert.Equal(1, game.Runtime.ExitCode);
        Assert.StartsWith(
            "Root cannot build its services: None of the constructors found on type '" + typeof(Worker).FullName,
            Assert.Single(game.Log.Take(LogLevel.Error)));
    }

    public sealed class DiaryScope : Scope
    {
        protected override void Configure(ContainerBuilder builder) => builder.RegisterInstance(new List<string>());
    }

    public sealed class WorkerScope : Scope
    {
        protected override void Configure(ContainerBuilder builder) => builder.AddEntryPoint<Worker>();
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
            token.Register(() => diary.Add("cancelled"));
            return Task.CompletedTask;
        }

        public void Tick() => diary.Add("tick");

        public void PostLateTick() => diary.Add("post-late");

        public void Dispose() => diary.Add("disposed");
    }
}
