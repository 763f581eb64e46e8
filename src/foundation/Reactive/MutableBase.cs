/*
 * Keeps subscribers in two lists, one for plain callbacks and one for those that take the value,
 * and runs both through ListenerPass. Derived classes decide when to call Notify.
 */
namespace Game.Foundation;

public abstract class MutableBase : IMutable
{
    /// <summary>
    /// Created at the first subscription, so a cell without listeners costs no list.
    /// </summary>
    private List<Action>? parameterlessListeners;

    /// <summary>A figure that keeps growing is a leak.</summary>
    public virtual int ListenerCount => parameterlessListeners?.Count ?? 0;

    public virtual void Listen(Action callback) => (parameterlessListeners ??= []).Add(callback);

    public virtual void Forget(Action callback) => parameterlessListeners?.Remove(callback);

    protected void Notify() => ListenerPass.Run(parameterlessListeners);
}

public abstract class MutableBase<T> : MutableBase, IMutable<T>
{
    private List<Action<T>>? parameterListeners;

    public override int ListenerCount => base.ListenerCount + (parameterListeners?.Count ?? 0);

    public virtual void Listen(Action<T> callback) => (parameterListeners ??= []).Add(callback);

    public virtual void Forget(Action<T> callback) => parameterListeners?.Remove(callback);

    protected void Notify(T value)
    {
        Notify();
        // Passes on the value it was given and does not read it again, so a write made by a plain
        // listener reaches these callbacks first.
        ListenerPass.Run(parameterListeners, value);
    }
}
