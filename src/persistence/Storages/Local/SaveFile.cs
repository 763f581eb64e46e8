namespace Game.Saves;

/// <summary>The three files of one state. Wherever a write stops, the target or the backup is whole.</summary>
internal sealed class SaveFile(string target, StorageLocalConfig config, IFileSystem files)
{
    private readonly string temporary = Path.ChangeExtension(target, config.TemporaryExtension);
    private readonly string backup = Path.ChangeExtension(target, config.BackupExtension);

    /// <summary>A damaged target must never take the place of the backup.</summary>
    public bool IsTargetDamaged { get; set; }

    /// <returns>False if the target vanished under the write, which is then worth repeating.</returns>
    public bool Write(byte[] body)
    {
        files.Write(temporary, body);
        var wasUndisturbed = IsTargetDamaged || !files.Exists(target) || TryBackUp();
        files.Move(temporary, target);
        IsTargetDamaged = false;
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
