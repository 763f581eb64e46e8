using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Scenes;

/// <summary>The loaded scenes: loads and unloads them, and creates their objects.</summary>
public sealed class SceneSet
{
    private const int DeepestCreation = 16;

    private readonly Runtime runtime;
    private readonly List<Scene> loaded = [];
    private int creating;

    internal SceneSet(Runtime runtime)
    {
        this.runtime = runtime;
        Kept = new("Kept", runtime);
        Active = new("Empty", runtime);
        loaded.Add(Active);
    }

    /// <summary>In the order they were loaded.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene that takes new objects without a parent.</summary>
    public Scene Active { get; set; }

    /// <summary>True while objects are being destroyed by a scene change or by quitting.</summary>
    public bool IsUnloading { get; private set; }

    public IEnumerable<SceneObject> Roots => loaded.Append(Kept).SelectMany(scene => scene.Roots);

    internal Scene Kept { get; }

    public SceneObject Create(string name, SceneObject? parent = null) => new(name, Active, parent);

    /// <summary>The instance wakes inside this call, after <paramref name="prepare"/> has seen it.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        try
        {
            if (++creating > DeepestCreation)
                throw new ContentException(template.Place, "its instances create more of themselves without end");
            var instance = template.Plan.Build(Active, parent)[0];
            prepare?.Invoke(instance);
            instance.Refresh();
            return instance;
        }
        finally
        {
            creating--;
        }
    }

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Instantiate(template, prepare: instance =>
            (instance.Transform.LocalPosition, instance.Transform.LocalRotation) = (position, rotation));

    /// <summary>Adds the running behaviours of a kind to a list, without allocating.</summary>
    public void CollectRunning<T>(List<T> into) => runtime.Lifecycle.Running.Collect(into);

    /// <summary>Replaces every loaded scene with one of the project's list, at the next early update.</summary>
    public void Load(int index) => ReplaceAsync(runtime.Project.Scenes[index]).Launch();

    /// <summary>Adds a scene to the loaded ones, reporting its progress at the early update of each frame.</summary>
    public async Task<Scene> LoadAdditiveAsync(
        int index, IProgress<float>? progress = null, CancellationToken token = default)
    {
        var file = runtime.Project.Scenes[index];
        await runtime.Loop.At(FramePhase.EarlyUpdate, token);
        progress?.Report(0.5f);
        await runtime.Loop.At(FramePhase.EarlyUpdate, token);
        var scene = new Scene(file.Name, runtime);
        Fill(scene, file);
        progress?.Report(1);
        return scene;
    }

    /// <summary>Replaces every loaded scene at once.</summary>
    public Scene Open(SceneFile file)
    {
        Unload();
        loaded.Clear();
        var scene = Active = new(file.Name, runtime);
        Fill(scene, file);
        return scene;
    }

    internal void Close()
    {
        Unload();
        IsUnloading = true;
        Kept.Clear();
    }

    private async Task ReplaceAsync(SceneFile file)
    {
        await runtime.Loop.At(FramePhase.EarlyUpdate);
        Open(file);
    }

    private void Fill(Scene scene, SceneFile file)
    {
        loaded.Add(scene);
        foreach (var root in file.Plan.Build(scene, null))
            root.Refresh();
    }

    private void Unload()
    {
        IsUnloading = true;
        for (var i = loaded.Count - 1; i >= 0; i--)
            loaded[i].Clear();
        IsUnloading = false;
    }
}
