namespace Dustroad.Desktop.Painting;

/// <summary>Keeps native objects by key. It starts over when full, as some keys keep changing.</summary>
internal sealed class NativeCache<TKey, TValue>(Func<TKey, TValue> create) : IDisposable
    where TKey : notnull where TValue : IDisposable?
{
    private const int Capacity = 512;

    private readonly Dictionary<TKey, TValue> items = [];

    /// <summary>Good until the next look-up.</summary>
    public TValue this[TKey key]
    {
        get
        {
            if (items.TryGetValue(key, out var value))
                return value;
            if (items.Count == Capacity)
                Dispose();
            return items[key] = create(key);
        }
    }

    public void Dispose()
    {
        foreach (var value in items.Values)
            value?.Dispose();
        items.Clear();
    }
}
