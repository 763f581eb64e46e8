/*
 * Keeps one value in memory and passes each real change on to the listeners held by its base
 * class.
 */
using Dustroad.Engine.Assets;

namespace Game.Foundation;

/// <summary>A value that notifies when it is replaced by a different one.</summary>
public class Mutable<T> : MutableBase<T>, IReadWriteMutable<T>
{
    [Setting] private T v;

    public Mutable() : this(default!) { }

    public Mutable(T value) => v = value;

    public T Value
    {
        get => v;
        set
        {
            // An object equals itself, so changing its contents and setting it again notifies
            // nobody.
            if (EqualityComparer<T>.Default.Equals(v, value))
                return;
            // Stored before notifying, so that listeners who read Value see the new one.
            v = value;
            Notify(value);
        }
    }

    public static implicit operator T(Mutable<T> cell) => cell.v;

    public override string ToString() => v?.ToString() ?? "null";
}
