using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.Shell;

/// <summary>A restart loads the boot scene again, but the loader runs once: this brings the gameplay back.</summary>
public sealed class GameplayReloader : Behaviour
{
    private static readonly RootService<Loader> RootLoader = new();

    protected override void FirstFrame()
    {
        if (!RootLoader.In(Runtime).IsLoading.Value)
            ReloadAsync().Launch();
    }

    private async Task ReloadAsync() =>
        Runtime.Scenes.Active = await Runtime.Scenes.LoadAdditiveAsync(Loader.GameplaySceneIndex, token: DestroyToken);
}
