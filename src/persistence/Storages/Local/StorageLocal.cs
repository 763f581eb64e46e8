namespace Game.Saves;

/// <summary>
/// One file for each state in the data folder. States are captured in the frame and written behind it.
/// </summary>
public sealed class StorageLocal : Storage<StorageLocalConfig>
{
    private readonly string folder;
    private readonly IFileSystem files;
    private readonly FolderReader loaded;
    private readonly Dictionary<State, SaveFile> filePaths = new(ReferenceEqualityComparer.Instance);

    // The current pass; the list is reused by the next.
    private readonly List<(StateName Name, State State, Task<bool> Writing)> pass = [];

    public StorageLocal(StorageLocalConfig config) : this(config, Runtime.Current.DataFolder, new Disk()) { }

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

    private void BeginPass(Snapshot snapshot)
    {
        foreach (var (name, state) in snapshot.States)
        {
            if (!state.IsDirty(Index))
                continue;

            // Cleared on capture, so that a change made during the write is saved by the next pass.
            state.UnsetDirty(Index);
            if (loaded.MayWrite(name))
                pass.Add((name, state, WriteAsync(state, FileOf(name, state))));
        }
    }

    // Never returns to the main thread, which may be blocked on it.
    private async Task<bool> WriteAsync(State state, SaveFile file)
    {
        var body = new MemoryStream();
        await Serializer.Serialize(state, body, CancellationToken.None)
            .ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        return file.Write(body.ToArray());
    }

    private void FinishPass()
    {
        foreach (var (name, state, writing) in pass)
        {
            try
            {
                if (writing.GetAwaiter().GetResult())
                    continue;
            }
            catch (Exception exception)
            {
                Log.Error($"While saving '{name}' with paths {filePaths[state]}");
                Log.Exception(exception);
            }
            state.RestoreDirty(Index);
        }
        pass.Clear();
    }

    private SaveFile FileOf(StateName name, State state)
    {
        if (filePaths.TryGetValue(state, out var file))
            return file;
        var target = Path.Combine(folder, $"{name}.{Config.TargetExtension}");
        return filePaths[state] = new(target, Config, files) { IsTargetDamaged = loaded.Damaged.Contains(target) };
    }
}
