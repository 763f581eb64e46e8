using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>One pass over a query: it goes by the table's row bits, and so skips 64 idle rows at a time.</summary>
public ref struct QueryWalk<T>(Query query, Table<T> table, ReadOnlySpan<ulong> rows, UInt128[] signatures, long since)
    where T : notnull
{
    private readonly ReadOnlySpan<ulong> rows = rows;
    private int word = -1;
    private ulong left;
    private int row;

    public readonly Row<T> Current => new(table, row);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool MoveNext()
    {
        while (true)
        {
            while (left == 0)
            {
                if ((uint)++word >= (uint)rows.Length)
                    return false;
                left = rows[word];
            }
            row = word * 64 + BitOperations.TrailingZeroCount(left);
            left &= left - 1;

            if ((signatures[table.Entities[row].Index] & query.Matters) == query.Wanted &&
                (since == Query<T>.Unfiltered || query.ChangedAfter(since, table.Entities[row])))
                return true;
        }
    }
}
