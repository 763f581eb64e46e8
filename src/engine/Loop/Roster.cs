namespace Dustroad.Engine.Loop;

/// <summary>
/// A list that may change while it is walked: what leaves is not visited any more, and what joins waits for the
/// next walk. A visit that throws is logged.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> items = [];
    private int walks;

    public int Count { get; private set; }

    public void Add(T item)
    {
        items.Add(item);
        Count++;
    }

    public void Remove(T item)
    {
        var index = items.IndexOf(item);
        if (index < 0)
            return;
        items[index] = null;
        Count--;
    }

    public void Walk(Action<T> visit)
    {
        walks++;
        for (int i = 0, count = items.Count; i < count; i++)
        {
            if (items[i] is { } item)
                Guard.Call(visit, item);
        }
        if (--walks == 0 && Count < items.Count)
            items.RemoveAll(static item => item is null);
    }

    public void Collect<TKind>(List<TKind> into)
    {
        foreach (var item in items)
        {
            if (item is TKind match)
                into.Add(match);
        }
    }
}
