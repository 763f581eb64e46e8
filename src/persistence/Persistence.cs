using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Saves;

/// <summary>Runs the configured storages, and publishes the first snapshot that one of them loads.</summary>
public sealed class Persistence : IAsyncStart, IDisposable
{
    internal readonly List<Storage> storages = [];

    private readonly IPersistenceConfig config;
    private readonly Serializer? serializer;
    private readonly Mutable<Snapshot?> snapshot = new();
    private int unloaded;

    public Persistence(IPersistenceConfig config)
    {
        this.config = config;
        if (config.SerializerConfig is { } chosen && SerializersFactory.TryCreate(chosen, out serializer))
            CreateStorages(serializer);
        else
            Runtime.Current.Fail($"Cannot create serializer for config {NameOf(config.SerializerConfig)}");
    }

    /// <summary>Empty until the states are loaded; none may be resolved before that.</summary>
    public IReadOnlyMutable<Snapshot?> Snapshot => snapshot;

    public Task StartAsync(CancellationToken token)
    {
        if (serializer is not null && storages.Count == 0)
        {
            Log.Error("There is no storage, so nothing will be saved");
            UpdateSnapshot(new([]));
        }
        return Task.WhenAll(storages.Select(storage => RunAsync(storage, token)));
    }

    public void UpdateSnapshot(Snapshot? snapshot)
    {
        if (this.snapshot.Value is null)
            this.snapshot.Value = snapshot;
        else
            Log.Error("It's time to implement snapshot rejection.");
    }

    /// <summary>
    /// Saves what is still dirty. The scopes below have closed by now, so their last changes are in it.
    /// </summary>
    public void Dispose()
    {
        foreach (var storage in storages)
        {
            if (storage.Snapshot.Value is { } loaded)
                Guard.Call(storage.SaveNow, loaded);
            if (storage is IDisposable disposable)
                Guard.Call(disposable.Dispose);
        }
    }

    // A storage that cannot load writes nothing, so that it loses nothing; the game starts without it all the same.
    private async Task RunAsync(Storage storage, CancellationToken token)
    {
        try
        {
            await storage.RunAsync(token);
        }
        catch (Exception exception) when (storage.Snapshot.Value is null && exception is not OperationCanceledException)
        {
            Log.Error(
                "The saved states cannot be loaded, so the game starts without them and saves nothing: " +
                exception.Message);
            if (++unloaded == storages.Count)
                UpdateSnapshot(new([]));
        }
    }

    private static string NameOf(object? config) => config?.GetType().Name ?? "(none)";

    private void CreateStorages(Serializer shared)
    {
        foreach (var (index, storageConfig) in config.StorageConfigs.Index())
        {
            if (storageConfig is null || !StoragesFactory.TryCreate(storageConfig, out var storage))
            {
                Log.Error($"Cannot create storage for config {NameOf(storageConfig)}");
                continue;
            }
            (storage.Index, storage.Serializer) = (index, shared);
            storage.Snapshot.Listen(UpdateSnapshot);
            storages.Add(storage);
        }
    }
}
