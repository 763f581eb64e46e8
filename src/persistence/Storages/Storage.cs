using Dustroad.Engine.Loop;
using Game.Foundation;

namespace Game.Saves;

/// <summary>Loads one snapshot, and from then on saves its dirty states, at most once in every interval.</summary>
public abstract class Storage
{
    /// <summary>Which of a state's dirty bits belongs to this storage.</summary>
    public int Index { get; set; }

    public Serializer Serializer { get; set; } = null!;

    /// <summary>Empty until the storage has loaded.</summary>
    public Mutable<Snapshot?> Snapshot { get; } = new();

    public abstract TimeSpan SaveInterval { get; }

    public abstract Task<Snapshot> LoadAsync(CancellationToken ct);

    public abstract Task SaveAsync(Snapshot snapshot, CancellationToken ct);

    /// <summary>
    /// For quitting, when no frame will follow: saves what is dirty, and returns only when that is done.
    /// </summary>
    public abstract void SaveNow(Snapshot snapshot);

    public async Task RunAsync(CancellationToken ct)
    {
        var loop = Runtime.Current.Loop;
        var snapshot = await LoadAsync(ct);
        Snapshot.Value = snapshot;

        var interval = SaveInterval.TotalSeconds;
        var isDirty = () => snapshot.IsDirty(Index);
        while (!ct.IsCancellationRequested)
        {
            // Tested right behind the fixed steps rather than in them, as none runs while game time stands still.
            await (loop.UnscaledDelay(interval, ct) with { Phase = FramePhase.FirstFrame });
            await loop.Until(isDirty, ct, FramePhase.EndOfFrame);
            await SaveAsync(snapshot, ct);
        }
    }
}

public abstract class Storage<TConfig>(TConfig config) : Storage where TConfig : StorageConfigBase
{
    public TConfig Config { get; } = config;

    public override TimeSpan SaveInterval => Config.SaveInterval;
}
