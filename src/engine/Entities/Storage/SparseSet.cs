using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>
/// Entities in rows, in the order they came. One that leaves makes a hole, and the holes are closed when room runs
/// out: that keeps the order, which moving the last row into the hole would not. Which row an entity has, the table
/// built on this keeps beside the entity's component.
/// </summary>
public abstract class SparseSet
{
    internal Entity[] Entities = [];

    // A bit for each row; a hole has neither.
    internal ulong[] OnRows = [];
    internal ulong[] OffRows = [];

    public int Count { get; private set; }

    internal int OffCount { get; private set; }

    /// <summary>The rows in use, holes included.</summary>
    internal int Extent { get; private set; }

    /// <summary>Rises whenever an entity comes, goes or is switched.</summary>
    internal long Revision { get; private set; }

    /// <summary>Rises whenever rows may come to mean other entities.</summary>
    internal long Renumberings { get; private set; }

    /// <summary>Whether the entity has the component, on or off.</summary>
    public bool Has(Entity entity) => Find(entity) >= 0;

    /// <summary>The entity's row, or -1.</summary>
    internal abstract int Find(Entity entity);

    internal bool IsRowOff(int row) => (OffRows[row >> 6] & 1UL << row) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected int Append(Entity entity)
    {
        if (Extent == Entities.Length)
            MakeRoom();

        var row = Extent++;
        Entities[row] = entity;
        OnRows[row >> 6] |= 1UL << row;
        Count++;
        Revision++;
        return row;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void Vacate(int row)
    {
        if (IsRowOff(row))
            Flip(row);
        OnRows[row >> 6] &= ~(1UL << row);
        Revision++;
        if (--Count == 0)
            Renumber(extent: 0);
    }

    private protected void Flip(int row)
    {
        Revision++;
        OffCount += IsRowOff(row) ? -1 : 1;
        OnRows[row >> 6] ^= 1UL << row;
        OffRows[row >> 6] ^= 1UL << row;
    }

    /// <summary>The entity of one row has been moved to another, which is lower.</summary>
    private protected abstract void MoveRow(int from, int to);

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
            MoveRow(row, to);
        }
        Renumber(kept);
    }

    private void Renumber(int extent) => (Extent, Renumberings) = (extent, Renumberings + 1);
}
