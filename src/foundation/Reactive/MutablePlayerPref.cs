/*
 * Ties a cell to one key of the preference store, with Create choosing the class that fits the
 * type. The cell caches nothing: reads and writes go to the store.
 */
using Dustroad.Engine.Platform;

namespace Game.Foundation;

/// <summary>A value that lives in the preference store. Every write notifies, even of the same value.</summary>
public abstract class MutablePlayerPref<T>(string key, T defaultValue) : MutableBase<T>, IReadWriteMutable<T>
{
    protected readonly string Key = key;
    protected readonly T DefaultValue = defaultValue;

    public abstract T Value { get; set; }

    /// <summary>
    /// Looked up at each access, so a cell may be built before the runtime is there.
    /// </summary>
    private protected static Preferences Store => Runtime.Current.Preferences;

    public static implicit operator T(MutablePlayerPref<T> cell) => cell.Value;

    public override string ToString() => $"{Key}: {Value}";
}

public static class MutablePlayerPref
{
    public static MutablePlayerPref<T> Create<T>(string key, T defaultValue)
    {
        // The typeof tests keep out a boxed value: Create<object>(key, true) matches the bool
        // pattern, but the final cast would fail. A string is chosen by type alone, because a null
        // default matches no type pattern.
        object cell = defaultValue switch
        {
            bool value when typeof(T) == typeof(bool) => new MutablePlayerPrefBool(key, value),
            float value when typeof(T) == typeof(float) => new MutablePlayerPrefFloat(key, value),
            int value when typeof(T) == typeof(int) => new MutablePlayerPrefInt(key, value),
            _ when typeof(T) == typeof(string) => new MutablePlayerPrefString(key, (string)(object)defaultValue!),
            _ => throw new NotSupportedException($"Type {typeof(T).FullName} is not supported"),
        };
        return (MutablePlayerPref<T>)cell;
    }
}
