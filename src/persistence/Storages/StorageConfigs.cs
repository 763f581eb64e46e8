using Dustroad.Engine.Assets;

namespace Game.Saves;

public interface IStorageConfig;

public abstract class StorageConfigBase : IStorageConfig
{
    /// <summary>The shortest time between two passes of writing.</summary>
    public abstract TimeSpan SaveInterval { get; }
}

public sealed class StorageLocalConfig : StorageConfigBase
{
    [Setting] private readonly ushort saveIntervalMilliseconds = 1000;
    [Setting] private readonly string targetExtension = "save";
    [Setting] private readonly BuildMode obfuscation;

    public override TimeSpan SaveInterval => TimeSpan.FromMilliseconds(saveIntervalMilliseconds);

    public string TargetExtension => targetExtension;

    /// <summary>Accepted in content, but without effect: files are never obfuscated.</summary>
    public BuildMode Obfuscation => obfuscation;

    public string TemporaryExtension => "tmp";

    public string BackupExtension => "backup";

    /// <summary>Of the copy kept of a file that was read whole but could not be decoded.</summary>
    public string UndecodableExtension => "undecodable";
}
