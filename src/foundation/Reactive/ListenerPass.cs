using System.Buffers;

namespace Game.Foundation;

/// <summary>Calls a borrowed copy of a list, so that listeners may come and go meanwhile at no allocation.</summary>
internal static class ListenerPass
{
    public static void Run(List<Action>? listeners) =>
        Run(listeners, 0, static (listener, _) => Guard.Call(listener));

    public static void Run<T>(List<Action<T>>? listeners, T value) =>
        Run(listeners, value, static (listener, value) => Guard.Call(listener, value));

    private static void Run<TListener, T>(List<TListener>? listeners, T value, Action<TListener, T> call)
    {
        if (listeners is not { Count: > 0 and var count })
            return;
        var copy = ArrayPool<TListener>.Shared.Rent(count);
        listeners.CopyTo(copy);
        for (var i = 0; i < count; i++)
            call(copy[i], value);
        ArrayPool<TListener>.Shared.Return(copy, clearArray: true);
    }
}
