using Dustroad.Engine.Loop;

namespace Game.Saves;

/// <summary>
/// One file for each state in the data folder. States are captured in the frame and written behind it.
/// </summary>
public sealed class StorageLocal : Storage<StorageLocalConfig>, IDisposable
{
    private readonly string folder;
    private readonly IFileSystem files;
    private readonly FolderReader loaded;
    private readonly Clock clock = Runtime.Current.Clock;
    private readonly Dictionary<State, (SaveFile File, WriteFailures Failures)> filePaths =
        new(ReferenceEqualityComparer.Instance);

    // The current pass; the list is reused by the next.
    private readonly List<(State State, Task<bool> Writing)> pass = [];

    public StorageLocal(StorageLocalConfig config)
        : this(config, Runtime.Current.Folder.Path, new Disk(Runtime.Current.Folder))
    {
    }

    internal StorageLocal(StorageLocalConfig config, string folder, IFileSystem files) : base(config) =>
        (this.folder, this.files, loaded) = (Path.GetFullPath(folder), files, new(config, files));

    public static void Register() => StoragesFactory.Register((StorageLocalConfig config) => new StorageLocal(config));

    public override Task<Snapshot> LoadAsync(CancellationToken ct) => loaded.ReadAsync(folder, Serializer, ct);

    /// <summary>A pass that has begun is not cancelled.</summary>
    public override async Task SaveAsync(Snapshot snapshot, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        BeginPass(snapshot);
        Task all = Task.WhenAll(pass.Select(write => write.Writing));
        await all.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        FinishPass();
    }

    public override void SaveNow(Snapshot snapshot)
    {
        FinishPass();
        BeginPass(snapshot);
        FinishPass();
    }

    /// <summary>Tells of the failed writes that were not told of yet.</summary>
    public void Dispose()
    {
        foreach (var (_, failures) in filePaths.Values)
            failures.TellUntold();
    }

    private void BeginPass(Snapshot snapshot)
    {
        foreach (var (name, state) in snapshot.States)
        {
            if (!state.IsDirty(Index))
                continue;

            // Cleared on capture, so that a change made during the write is saved by the next pass.
            state.UnsetDirty(Index);
            if (loaded.MayWrite(name))
                pass.Add((state, WriteAsync(state, FileOf(name, state).File)));
        }
    }

    // Never returns to the main thread, which may be blocked on it.
    private async Task<bool> WriteAsync(State state, SaveFile file)
    {
        // Still on the main thread, as it may log.
        file.KeepUndecodable();
        var body = new MemoryStream();
        await Serializer.Serialize(state, body, CancellationToken.None)
            .ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        return file.Write(body.ToArray());
    }

    private void FinishPass()
    {
        foreach (var (state, writing) in pass)
        {
            var failures = filePaths[state].Failures;
            try
            {
                var isWhole = writing.GetAwaiter().GetResult();
                failures.Ended();
                if (isWhole)
                    continue;
            }
            catch (Exception exception)
            {
                failures.Add(exception, clock.UnscaledTime);
            }
            state.RestoreDirty(Index);
        }
        pass.Clear();
    }

    private (SaveFile File, WriteFailures Failures) FileOf(StateName name, State state)
    {
        if (filePaths.TryGetValue(state, out var known))
            return known;
        var target = Path.Combine(folder, $"{name}.{Config.TargetExtension}");
        var file = new SaveFile(target, Config, files, loaded.Undecodable);
        return filePaths[state] = (file, new(name, file));
    }
}
