using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Scenes;

/// <summary>An event that content can bind to methods of scene objects.</summary>
public abstract class SignalBase
{
    public IReadOnlyList<BoundCall> Bound { get; internal set; } = [];

    protected void CallBound(object? value)
    {
        for (var i = 0; i < Bound.Count; i++)
            Bound[i].Invoke(value);
    }
}

/// <summary>Content writes it as a list of calls: <c>[Barrel/Muzzle:AudioSource.Play]</c>.</summary>
public sealed class Signal : SignalBase
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Raise()
    {
        CallBound(null);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Call(listener);
    }
}

/// <summary>A bound method that takes a <typeparamref name="T"/> receives the value.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Raise(T value)
    {
        if (Bound.Count > 0)
            CallBound(value);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Call(listener, value);
    }
}
