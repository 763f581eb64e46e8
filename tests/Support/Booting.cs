using Autofac;
using Dustroad.Engine.Scenes;
using Game.Shell;

namespace Dustroad.Tests.Support;

/// <summary>Runs a game with the shipped scopes the way the program does.</summary>
public static class Booting
{
    /// <summary>Starts from the boot scene, and returns after the first frame of the gameplay scene.</summary>
    public static TestGame Boot(this TestGame game)
    {
        game.Runtime.Start();
        var loader = game.Runtime.RootScope!.Container!.Resolve<Loader>();
        game.PumpUntil(() => !loader.IsLoading.Value);
        return game;
    }

    /// <summary>Loads the boot scene again, and returns the seconds until a new gameplay scene is active.</summary>
    public static double Restart(this TestGame game)
    {
        var (scenes, old) = (game.Runtime.Scenes, game.Runtime.Scenes.Active);
        scenes.Load(0);
        return game.RunUntil(() => scenes.Active != old && scenes.Active.Name == old.Name);
    }

    /// <summary>A service as the scene scope sees it.</summary>
    public static T Resolve<T>(this TestGame game) where T : notnull =>
        game.Runtime.Scenes.Find<SceneScope>()!.Container!.Resolve<T>();

    /// <summary>The shipped scopes and configuration around a gameplay scene of the test's own.</summary>
    public static TestContent ShippedWith(string gameplayRoots = "")
    {
        var content = TestContent.Shipped();
        content["Assets/Scenes/Gameplay.scene"] =
            "Services: {template: Assets/App/SceneServices.prefab}\n" + gameplayRoots;
        return content;
    }
}
