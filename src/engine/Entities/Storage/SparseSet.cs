using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>
/// Entities in rows, in the order they came. One that leaves makes a hole, and the holes are closed when room runs
/// out: that keeps the order, which moving the last row into the hole would not.
/// </summary>
public abstract class SparseSet
{
    internal Entity[] Entities = [];

    // A bit for each row; a hole has neither.
    internal ulong[] OnRows = [];
    internal ulong[] OffRows = [];

    // By entity index: the row plus one.
    private int[] rowOf = [];

    public int Count { get; private set; }

    internal int OffCount { get; private set; }

    /// <summary>The rows in use, holes included.</summary>
    internal int Extent { get; private set; }

    /// <summary>Whether the entity has the component, on or off.</summary>
    public bool Has(Entity entity) => Find(entity) >= 0;

    /// <summary>The entity's row, or -1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int Find(Entity entity)
    {
        var (rows, entities) = (rowOf, Entities);
        if ((uint)entity.Index >= (uint)rows.Length)
            return -1;
        var row = rows[entity.Index] - 1;
        return (uint)row < (uint)entities.Length && entities[row].Version == entity.Version ? row : -1;
    }

    internal bool IsRowOff(int row) => (OffRows[row >> 6] & 1UL << row) != 0;

    private protected int Append(Entity entity)
    {
        if (Extent == Entities.Length)
            MakeRoom();
        if (entity.Index >= rowOf.Length)
            Array.Resize(ref rowOf, (int)BitOperations.RoundUpToPowerOf2((uint)entity.Index + 64));

        var row = Extent++;
        Entities[row] = entity;
        rowOf[entity.Index] = row + 1;
        OnRows[row >> 6] |= 1UL << row;
        Count++;
        return row;
    }

    private protected void Vacate(int row)
    {
        if (IsRowOff(row))
            Flip(row);
        OnRows[row >> 6] &= ~(1UL << row);
        rowOf[Entities[row].Index] = 0;
        if (--Count == 0)
            Extent = 0;
    }

    private protected void Flip(int row)
    {
        OffCount += IsRowOff(row) ? -1 : 1;
        OnRows[row >> 6] ^= 1UL << row;
        OffRows[row >> 6] ^= 1UL << row;
    }

    private protected abstract void MoveValue(int from, int to);

    private protected virtual void Grow(int capacity)
    {
        Array.Resize(ref Entities, capacity);
        Array.Resize(ref OnRows, capacity / 64);
        Array.Resize(ref OffRows, capacity / 64);
    }

    private void MakeRoom()
    {
        if (Count >= Extent / 2)
        {
            Grow(Math.Max(64, Extent * 2));
            return;
        }

        var kept = 0;
        for (var row = 0; row < Extent; row++)
        {
            var bits = IsRowOff(row) ? OffRows : OnRows;
            if ((bits[row >> 6] & 1UL << row) == 0 || kept++ == row)
                continue;
            var to = kept - 1;
            bits[row >> 6] ^= 1UL << row;
            bits[to >> 6] ^= 1UL << to;
            Entities[to] = Entities[row];
            rowOf[Entities[to].Index] = to + 1;
            MoveValue(row, to);
        }
        Extent = kept;
    }
}
