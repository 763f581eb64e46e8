/*
 * Implements the preference cells for the four supported types. Each getter falls back on the
 * default through the store, and each setter stores before it notifies, so that a listener reading
 * Value gets the new one. No setter compares with the old value, so a listener that writes to its
 * own cell unconditionally would recurse without end.
 */
namespace Game.Foundation;

internal sealed class MutablePlayerPrefBool(string key, bool defaultValue) : MutablePlayerPref<bool>(key, defaultValue)
{
    public override bool Value
    {
        // The flag is kept as an integer: true is written as 1 and false as 0, and a stored 2
        // would read as true.
        get => Store.GetInt(Key, DefaultValue ? 1 : 0) != 0;
        set
        {
            Store.SetInt(Key, value ? 1 : 0);
            Notify(value);
        }
    }
}

internal sealed class MutablePlayerPrefInt(string key, int defaultValue) : MutablePlayerPref<int>(key, defaultValue)
{
    public override int Value
    {
        get => Store.GetInt(Key, DefaultValue);
        set
        {
            Store.SetInt(Key, value);
            Notify(value);
        }
    }
}

internal sealed class MutablePlayerPrefFloat(string key, float defaultValue)
    : MutablePlayerPref<float>(key, defaultValue)
{
    public override float Value
    {
        get => Store.GetFloat(Key, DefaultValue);
        set
        {
            Store.SetFloat(Key, value);
            Notify(value);
        }
    }
}

internal sealed class MutablePlayerPrefString(string key, string defaultValue)
    : MutablePlayerPref<string>(key, defaultValue)
{
    public override string Value
    {
        get => Store.GetString(Key, DefaultValue);
        set
        {
            Store.SetString(Key, value);
            Notify(value);
        }
    }
}
