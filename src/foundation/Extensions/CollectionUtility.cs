using System.Collections;

namespace Game.Foundation;

public static class CollectionUtility
{
    /// <summary>A view that projects an item on every access, and so follows the changes of its source.</summary>
    public static IReadOnlyList<TDst> SelectList<TSrc, TDst>(
        this IReadOnlyList<TSrc> source, Func<TSrc, TDst> selector) => new ListWrapper<TSrc, TDst>(source, selector);

    private sealed class ListWrapper<TSrc, TDst>(IReadOnlyList<TSrc> source, Func<TSrc, TDst> selector)
        : IReadOnlyList<TDst>
    {
        public TDst this[int index] => selector(source[index]);

        public int Count => source.Count;

        public IEnumerator<TDst> GetEnumerator() => source.Select(selector).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
