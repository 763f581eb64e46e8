namespace Game.Saves;

/// <summary>Reads the states of a folder: each from its target, else from its backup, else with its defaults.</summary>
internal sealed class FolderReader(StorageLocalConfig config, Serializer serializer, IFileSystem files)
{
    private readonly List<(StateName Name, State State, bool IsRead)> found = [];

    /// <summary>The files that could not be read.</summary>
    public HashSet<string> Damaged { get; } = [];

    public async Task<Snapshot> ReadAsync(string folder, CancellationToken ct)
    {
        foreach (var path in files.List(folder).OrderBy(IsBackup))
        {
            var name = new StateName(Path.GetFileNameWithoutExtension(path));
            var isWanted = path.EndsWith(config.TargetExtension, StringComparison.Ordinal) ||
                IsBackup(path) && !found.Exists(entry => entry.IsRead && entry.Name.Equals(name));
            if (isWanted)
                await ReadFileAsync(path, name, ct);
        }
        return new(found.Select(entry => (entry.Name, entry.State)));
    }

    private bool IsBackup(string path) => path.EndsWith(config.BackupExtension, StringComparison.Ordinal);

    private async Task ReadFileAsync(string path, StateName name, CancellationToken ct)
    {
        // Two states, since a failure may leave the one that is read half filled.
        if (!StatesFactory.TryCreate(name, out var defaults) || !StatesFactory.TryCreate(name, out var state))
            return;
        if (!found.Exists(entry => entry.Name.Equals(name)))
            found.Add((name, defaults, false));
        try
        {
            var body = files.Read(path);
            if (!serializer.Recognizes(body))
                throw new InvalidDataException("The file does not begin like a saved state.");
            await serializer.Deserialize(new MemoryStream(body), state, ct);
            found.RemoveAll(entry => !entry.IsRead && entry.Name.Equals(name));
            found.Add((name, state, true));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Damaged.Add(path);
            var collected = string.Join(',', found.Select(entry => entry.Name));
            Log.Error($"While loading '{path}' after [{collected}] exception occured:");
            Log.Exception(exception);
        }
    }
}
