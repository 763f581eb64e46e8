namespace Game.Saves;

/// <summary>The files of one state. Wherever a write stops, the target or the backup is whole.</summary>
internal sealed class SaveFile
{
    private readonly string target;
    private readonly string temporary;
    private readonly string backup;
    private readonly string kept;
    private readonly IFileSystem files;

    // The newest of the state's files that was read whole but could not be decoded: a later version may yet read it.
    private string? undecodable;

    public SaveFile(string target, StorageLocalConfig config, IFileSystem files, IReadOnlySet<string> undecodable)
    {
        (this.target, this.files) = (target, files);
        temporary = Path.ChangeExtension(target, config.TemporaryExtension);
        backup = Path.ChangeExtension(target, config.BackupExtension);
        kept = Path.ChangeExtension(target, config.UndecodableExtension);
        this.undecodable = new[] { target, backup }.FirstOrDefault(undecodable.Contains);
    }

    /// <summary>
    /// Moves the file that could not be decoded out of the way of the writes, in place of any older copy kept before.
    /// </summary>
    public void KeepUndecodable()
    {
        if (undecodable is null)
            return;
        try
        {
            // Older than any copy kept: a backup is read only where the target is missing, as when it was kept and
            // the write that was to replace it failed.
            if (undecodable == backup && files.Exists(kept))
            {
                Log.Warning($"{backup} cannot be decoded, and is not kept, as {kept} is a newer copy");
            }
            else
            {
                files.Move(undecodable, kept);
                Log.Warning($"{undecodable} cannot be decoded, so it is kept as {kept}");
            }
        }
        catch (FileNotFoundException)
        {
            // Someone took it away already.
        }
        undecodable = null;
    }

    /// <returns>False if the target vanished under the write, which is then worth repeating.</returns>
    public bool Write(byte[] body)
    {
        files.Write(temporary, body);
        var wasUndisturbed = !files.Exists(target) || TryBackUp();
        files.Move(temporary, target);
        return wasUndisturbed;
    }

    public override string ToString() => $"({target}, {temporary}, {backup})";

    // Not File.Replace: on Linux it deletes the backup before it finds that the target is missing.
    private bool TryBackUp()
    {
        try
        {
            files.Move(target, backup);
            return true;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }
}
