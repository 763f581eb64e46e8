/*
 * Boot runs from StartAsync, which gathers one task for each unfinished wait, creeps the progress
 * forward a frame at a time until they are done, and then loads the gameplay scene. The tasks
 * share the set of pending names; each one that finishes leaves the set and raises an event, which
 * moves the progress range on. The other half of the class turns these ranges into the published
 * progress.
 */
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Config;
using Game.Foundation;
using Game.Saves;
using Game.Services;

namespace Game.Shell;

/// <summary>Waits for remote configuration, saves and ads, and then loads the gameplay scene. It runs once.</summary>
public sealed partial class Loader(
    IPropertyTree rootConfig, Persistence persistence, AdsManager advertiser, SceneSet scenes, FrameLoop loop)
    : IAsyncStart
{
    public const int GameplaySceneIndex = 1;

    private const float ProgressPerTask = 0.1f;

    /// <summary>
    /// True from construction, so whoever looks before StartAsync runs already sees a boot under
    /// way. It turns false only after the gameplay scene is active.
    /// </summary>
    private readonly Mutable<bool> isLoading = new(true);
    private readonly HashSet<string> pendingTaskNames = [];

    /// <summary>Raised when a boot task has finished, with the names of the others.</summary>
    public event Action<IReadOnlyCollection<string>>? PendingTaskNamesChanged;

    public IReadOnlyMutable<bool> IsLoading => isLoading;

    /// <summary>Adds a wait for each remote tree that is still fetching; the first creates the list.</summary>
    public static void ExtractConfigFetchTasks(ref List<Task>? tasks, IPropertyTree? tree, CancellationToken token)
    {
        if (tree is PropertyTreeRemote { IsFetching.Value: true } remote)
            (tasks ??= []).Add(remote.IsFetching.WaitForChange(token));

        // A null tree falls through to the empty case, which ends the recursion.
        IEnumerable<IPropertyTree?> below = tree switch
        {
            PropertyTreeComposite composite => composite.RawSub,
            VaryingPropertyTree varying => varying.VariantTrees,
            _ => [],
        };
        foreach (var each in below)
            ExtractConfigFetchTasks(ref tasks, each, token);
    }

    public async Task StartAsync(CancellationToken token)
    {
        var pendingTasks = BeginTasks(token);
        SetProgressRange(ProgressPerTask);
        // With three tasks the range ends at 0.1 at first, at 0.2 when one is done (3 - 2 + 1 = 2
        // shares) and at 0.4 after the last.
        PendingTaskNamesChanged += remaining =>
            SetProgressRange((pendingTasks.Count - remaining.Count + 1) * ProgressPerTask);
        while (pendingTasks.Exists(static task => !task.IsCompleted))
        {
            UpdateProgressUnreachable(loop.Clock.Delta);
            await loop.NextFrame(token);
        }

        SetProgressRange(1);
        // The loader passes itself as the progress receiver, so the load's reports ease through
        // the range up to 1.
        scenes.Active = await scenes.LoadAdditiveAsync(GameplaySceneIndex, this, token);
        isLoading.Value = false;
    }

    private List<Task> BeginTasks(CancellationToken token)
    {
        List<Task> pendingTasks = [];
        List<Task>? fetchTasks = null;
        ExtractConfigFetchTasks(ref fetchTasks, rootConfig, token);
        if (fetchTasks is not null)
            pendingTasks.Add(TrackAsync("Config", Task.WhenAll(fetchTasks)));
        if (persistence.Snapshot.Value is null)
            pendingTasks.Add(TrackAsync("Persistence", persistence.Snapshot.WaitForChange(token)));
        if (!advertiser.IsInitialized.Value)
            pendingTasks.Add(TrackAsync("Ads", advertiser.IsInitialized.WaitForChange(token)));
        return pendingTasks;
    }

    private async Task TrackAsync(string name, Task task)
    {
        pendingTaskNames.Add(name);
        await task;
        // The name goes before the event is raised, so listeners count only the tasks that remain.
        if (pendingTaskNames.Remove(name))
            PendingTaskNamesChanged?.Invoke(pendingTaskNames);
    }
}
