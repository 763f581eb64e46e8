using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.Shell;

/// <summary>The loader of the root scope loads the gameplay scene by its index, so the project must list it there.</summary>
public sealed class GameplaySceneRule : IContentRule
{
    public IEnumerable<ContentError> Check(ContentLibrary library)
    {
        var project = library.Get<ProjectSettings>(ProjectSettings.Address);
        if (project.RootScope?.Specimen[0].Get<AppScope>() is not null &&
            project.Scenes.Count <= Loader.GameplaySceneIndex)
            yield return new(project.Place, "the project must list the gameplay scene after the boot scene");
    }
}
