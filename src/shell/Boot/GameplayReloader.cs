using Autofac;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Game.Shell;

/// <summary>A restart loads the boot scene again, but the loader runs once: this brings the gameplay back.</summary>
public sealed class GameplayReloader : Behaviour
{
    protected override void FirstFrame()
    {
        if (!Runtime.RootScope!.Container!.Resolve<Loader>().IsLoading.Value)
            ReloadAsync().Launch();
    }

    private async Task ReloadAsync() =>
        Runtime.Scenes.Active = await Runtime.Scenes.LoadAdditiveAsync(Loader.GameplaySceneIndex, token: DestroyToken);
}
