namespace Game.Foundation;

public static class MutableUtility
{
    public static void ListenNow(this IMutable self, Action callback)
    {
        self.Listen(callback);
        callback();
    }

    public static void ListenNow<T>(this IReadOnlyMutable<T> self, Action<T> callback)
    {
        self.Listen(callback);
        callback(self.Value);
    }

    public static void ListenOnce<T>(this IReadOnlyMutable<T> self, Action<T> callback)
    {
        // When an earlier listener writes again, two passes hold the handler, and forgetting it stops neither.
        var wasCalled = false;
        Action<T>? handle = null;
        handle = value =>
        {
            if (wasCalled)
                return;
            wasCalled = true;
            self.Forget(handle!);
            callback(value);
        };
        self.Listen(handle);
    }

    /// <summary>The cell's writer, in a form that can be passed as a callback.</summary>
    public static void Set<T>(this IReadWriteMutable<T> self, T value) => self.Value = value;

    /// <summary>The token is looked at when the change arrives, and not before.</summary>
    public static Task<T> WaitForChange<T>(this IReadOnlyMutable<T> self, CancellationToken token = default)
    {
        var completion = new TaskCompletionSource<T>();
        self.ListenOnce(value =>
        {
            if (token.IsCancellationRequested)
                completion.SetCanceled(token);
            else
                completion.SetResult(value);
        });
        return completion.Task;
    }
}
