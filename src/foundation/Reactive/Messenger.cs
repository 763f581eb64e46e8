namespace Game.Foundation;

public interface IMessageReceiver<out T>
{
    void Listen(Action<T> callback);

    void Forget(Action<T> callback);
}

/// <summary>
/// A channel for messages of one type. Its listeners are treated like those of an <see cref="IMutable"/>.
/// </summary>
public class Messenger<T> : IMessageReceiver<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public virtual void Listen(Action<T> callback) => listeners.Add(callback);

    public virtual void Forget(Action<T> callback) => listeners.Remove(callback);

    public void Publish(T message) => ListenerPass.Run(listeners, message);
}
