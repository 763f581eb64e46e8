/*
 * Drives the root scope's Loader in two ways: through a whole start in which the test holds two
 * tasks open, and by direct calls after a frame of known length. The first way checks the open
 * task names, the creeping progress and the moment the gameplay scene opens. The second checks the
 * easing arithmetic.
 */
using Autofac;
using Game.Config;
using Game.Foundation;
using Game.Services;
using Game.Shell;

namespace Dustroad.Tests.Shell;

public sealed class LoaderTests
{
    [Fact]
    public void TheGameplaySceneWaitsForEveryTaskWhileTheProgressCreeps()
    {
        var content = Booting.ShippedWith();
        content["Assets/Config/Remote.asset"] = "!PropertyTreeRemote {}";
        // The test suspends a fetch of the nested remote alone, which the loader reaches by
        // address through variant A. The idle one gets no fetch and must not hold up the start.
        content["Assets/Config/Root.asset"] = """
            !PropertyTreeComposite
            sub:
              - !PropertyTreeRemote {id: idle}
              - !VaryingPropertyTree
                variantsGroup: test
                variants: [{variantId: A, propertyTree: !PropertyTreeComposite {sub: [Assets/Config/Remote.asset]}}]
            """;
        using var game = new TestGame(content);

        // A fetch lasts for as long as its routine is left suspended.
        var remote = game.Runtime.Assets.Get<PropertyTreeRemote>("Assets/Config/Remote.asset");
        var fetch = remote.FetchRoutine(null).GetEnumerator();
        // An iterator runs nothing before its first MoveNext, so this comes before Start for the
        // loader to find the fetch under way.
        fetch.MoveNext();
        game.Runtime.Start();
        var (loader, remaining) = (LoaderOf(game), new List<string>());
        var hasAds = (Mutable<bool>)game.Runtime.RootScope!.Container!.Resolve<AdsManager>().IsInitialized;
        hasAds.Value = false;
        // Sorting makes the text independent of the order of the names: the tasks Ads and Config
        // give "Ads Config".
        loader.PendingTaskNamesChanged += names => remaining.Add(string.Join(' ', names.Order()));
        game.PumpUntil(() => remaining.Count > 0);
        game.Run(20);

        Assert.InRange(loader.Progress.Value, 0.19, 0.199);
        Assert.Equal((true, "Boot"), (loader.IsLoading.Value, Assert.Single(game.Runtime.Scenes.Loaded).Name));

        // Disposing the suspended routine ends the fetch, so Ads is the one task left and the
        // progress may creep on from below 0.2 to below 0.3.
        fetch.Dispose();
        game.Run(20);
        Assert.InRange(loader.Progress.Value, 0.29, 0.299);

        hasAds.Value = true;
        Assert.InRange(game.RunUntil(() => !loader.IsLoading.Value), 0, 0.1);

        Assert.Equal(["Ads Config", "Ads", ""], remaining);
        Assert.InRange(loader.Progress.Value, 0.4, 1);
        Assert.Equal("Gameplay", game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void TheProgressEasesInsideItsRange()
    {
        using var game = new TestGame(Booting.ShippedWith());
        game.Runtime.Loop.Step(0.016f);
        var loader = LoaderOf(game);

        Assert.Equal(0, After(() => loader.UpdateProgressUnreachable(1)));
        loader.SetProgressRange(0.1f);
        Assert.Equal(0.01875, After(() => loader.UpdateProgressUnreachable(1)), 5);

        // A range that ends below the progress pulls it back.
        loader.SetProgressRange(0.01f);
        Assert.Equal(0.01, After(() => loader.UpdateProgressUnreachable(1)), 5);
        loader.SetProgressRange(1);
        // The range runs from 0.01 to 1, so 0.5 aims at 0.505, a distance of 0.495. The 0.016 s
        // frame covers 0.16 of it, which gives 0.0892.
        Assert.Equal(0.01 + 0.495 * 0.16, After(() => loader.Report(0.5f)), 5);

        // A long frame reaches the target at once, and never passes it.
        game.Runtime.Loop.Step(0.2f);
        loader.SetProgressRange(1);
        // The new range starts at the present progress, so a report of 0.5 aims midway between
        // that and 1.
        var target = (1 + loader.Progress.Value) / 2;
        Assert.Equal(target, After(() => loader.Report(0.5f)), 5);
        Assert.Equal(target, After(() => loader.Report(0.5f)), 5);

        double After(Action step)
        {
            step();
            return loader.Progress.Value;
        }
    }

    private static Loader LoaderOf(TestGame game) => game.Runtime.RootScope!.Container!.Resolve<Loader>();
}
