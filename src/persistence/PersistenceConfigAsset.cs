/*
 * Supplies the persistence settings from content. Enabling the asset registers its state classes,
 * while Persistence reads the serializer and storage choices through the interface when it is
 * constructed.
 */
using Dustroad.Engine.Assets;

namespace Game.Saves;

public interface IPersistenceConfig
{
    ISerializerConfig? SerializerConfig { get; }

    /// <summary>A storage's position here is its <see cref="Storage.Index"/>.</summary>
    IReadOnlyList<IStorageConfig> StorageConfigs { get; }

    /// <summary>The state classes, with their namespaces.</summary>
    IReadOnlyList<string> StateTypeNames { get; }
}

public sealed class PersistenceConfigAsset : Asset, IPersistenceConfig
{
    [Setting] private readonly uint version;
    [Setting] private readonly ISerializerConfig? serializerConfig;
    /// <summary>
    /// An entry that yields no storage still uses up its position: if the second of three fails,
    /// the third keeps index 2.
    /// </summary>
    [Setting] private readonly IStorageConfig[] storageConfigs = [];
    [Setting] private readonly string[] stateTypes = [];

    public ISerializerConfig? SerializerConfig => serializerConfig;

    public IReadOnlyList<IStorageConfig> StorageConfigs => storageConfigs;

    public IReadOnlyList<string> StateTypeNames => stateTypes;

    public uint Version => version;

    /// <summary>
    /// Classes already registered are skipped, so enabling again adds none twice.
    /// </summary>
    protected override void Enable(Runtime runtime) => this.RegisterStates();
}
