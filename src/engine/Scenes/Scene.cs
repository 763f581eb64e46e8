namespace Dustroad.Engine.Scenes;

/// <summary>A set of scene objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name, Runtime? runtime) => (Name, Runtime) = (name, runtime);

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Missing in a scene that is only looked at, whose objects never wake.</summary>
    internal Runtime? Runtime { get; }

    internal void Clear()
    {
        // One at a time: an object that goes may set its children free as new roots.
        while (RootList.Find(root => root.IsAlive) is { } root)
            root.DestroyNow();
    }
}
