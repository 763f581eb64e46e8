namespace Game.Foundation;

/// <summary>
/// Something that tells of its changes. Listeners run inside the change, in the order they subscribed, those without
/// arguments first. One that throws is logged, and the others still run.
/// </summary>
public interface IMutable
{
    void Listen(Action callback);

    /// <summary>Removes the first equal callback, if there is one.</summary>
    void Forget(Action callback);
}

public interface IMutable<out T> : IMutable
{
    void Listen(Action<T> callback);

    void Forget(Action<T> callback);
}

public interface IReadOnlyMutable<out T> : IMutable<T>
{
    T Value { get; }
}

public interface IReadWriteMutable<T> : IReadOnlyMutable<T>
{
    new T Value { get; set; }
}
