using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>
/// One pass over a query. Rows are judged 64 at a time, so switching a component of an entity that is yet to come may
/// go unnoticed until the next pass.
/// </summary>
/// <param name="query">Missing when there is nothing to find.</param>
public ref struct QueryWalk<T>(Query? query, Table<T> table, long since) where T : notnull
{
    private int word = -1;
    private ulong left;
    private nuint bit;

    // The first row of the word. A table's capacity is a multiple of 64, so no bit can lead past its end.
    private ref Entity entities = ref Unsafe.NullRef<Entity>();
    private ref Table<T>.Slot slots = ref Unsafe.NullRef<Table<T>.Slot>();

    public readonly Row<T> Current
    {
        get
        {
            ref var entity = ref Unsafe.Add(ref entities, bit);
            return new(table, ref entity, ref Unsafe.Add(ref slots, entity.Index).Value);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool MoveNext()
    {
        if (left == 0)
        {
            if (query is null)
                return false;
            (word, left) = query.NextMatches(word, since);
            if (left == 0)
                return false;
            entities = ref table.Entities[word * 64];
            slots = ref table.FirstSlot;
        }
        bit = (nuint)ulong.TrailingZeroCount(left);
        left &= left - 1;
        return true;
    }
}
