namespace Game.Saves;

/// <summary>
/// Reads the states of a folder: each from its target, else from its backup, else with its defaults. It remembers
/// what it could not read, so that nothing of that is written over.
/// </summary>
internal sealed class FolderReader(StorageLocalConfig config, IFileSystem files)
{
    // Far above any save that the game writes, which a long play keeps under 200 bytes, and the limit of the
    // preferences too, so that content that grows a state some thousands of times still reads back.
    private const int Largest = 1024 * 1024;

    private readonly List<(StateName Name, State State, bool IsRead)> found = [];
    private readonly HashSet<StateName> unreadable = [];

    // Set when the folder could not be listed: then only the files of these names were looked for.
    private HashSet<StateName>? sought;

    /// <summary>The files that were read whole but could not be decoded.</summary>
    public HashSet<string> Undecodable { get; } = [];

    /// <summary>False for a state whose file may be there unread.</summary>
    public bool MayWrite(StateName name) => !unreadable.Contains(name) && (sought?.Contains(name) ?? true);

    public async Task<Snapshot> ReadAsync(string folder, Serializer serializer, CancellationToken ct)
    {
        foreach (var path in ListOrGuess(folder).OrderBy(IsBackup))
        {
            var name = new StateName(Path.GetFileNameWithoutExtension(path));
            var isWanted = path.EndsWith(config.TargetExtension, StringComparison.Ordinal) ||
                IsBackup(path) && !found.Exists(entry => entry.IsRead && entry.Name.Equals(name));
            if (isWanted)
                await ReadFileAsync(path, name, serializer, ct);
        }
        if (unreadable.Count > 0)
            Log.Warning($"Not saved in this run, as their files cannot be read: {string.Join(", ", unreadable)}");
        return new(found.Select(entry => (entry.Name, entry.State)));
    }

    private bool IsBackup(string path) => path.EndsWith(config.BackupExtension, StringComparison.Ordinal);

    // A folder may be open to enter and write but not to list; its states are then looked for where they would be.
    private IEnumerable<string> ListOrGuess(string folder)
    {
        try
        {
            return files.List();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{folder} cannot be listed, so the saved states are looked for by name: {exception.Message}");
            sought = [.. StatesFactory.StateTypes.Select(type => new StateName(type, null))];
            string[] extensions = [config.TargetExtension, config.BackupExtension];
            return sought.SelectMany(name => extensions.Select(each => Path.Combine(folder, $"{name}.{each}")));
        }
    }

    private async Task ReadFileAsync(string path, StateName name, Serializer serializer, CancellationToken ct)
    {
        // Two states, since a failure may leave the one that is read half filled.
        if (!StatesFactory.TryCreate(name, out var defaults) || !StatesFactory.TryCreate(name, out var state))
            return;
        byte[] body;
        try
        {
            body = files.Read(path, Largest);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (InvalidDataException exception)
        {
            KeepAside(path, name, defaults, exception);
            return;
        }
        catch (Exception exception)
        {
            unreadable.Add(name);
            Report(path, name, defaults, exception);
            return;
        }
        try
        {
            if (!serializer.Recognizes(body))
                throw new InvalidDataException("The file does not begin like a saved state.");
            await serializer.Deserialize(new MemoryStream(body), state, ct);
            found.RemoveAll(entry => !entry.IsRead && entry.Name.Equals(name));
            found.Add((name, state, true));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            KeepAside(path, name, defaults, exception);
        }
    }

    private void KeepAside(string path, StateName name, State defaults, Exception exception)
    {
        Undecodable.Add(path);
        Report(path, name, defaults, exception);
    }

    // A state that fails to load keeps its defaults.
    private void Report(string path, StateName name, State defaults, Exception exception)
    {
        if (!found.Exists(entry => entry.Name.Equals(name)))
            found.Add((name, defaults, false));
        var collected = string.Join(',', found.Select(entry => entry.Name));
        Log.Error($"While loading '{path}' after [{collected}] exception occured:");
        Log.Exception(exception);
    }
}
