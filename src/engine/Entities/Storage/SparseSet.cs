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

    // By entity index. Rows count from 1 here, so that an empty entry names none.
    private (int Version, int Row)[] rowOf = [];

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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int Find(Entity entity)
    {
        var (rows, index) = (rowOf, entity.Index);
        return (uint)index < (uint)rows.Length && rows[index].Version == entity.Version ? rows[index].Row - 1 : -1;
    }

    internal bool IsRowOff(int row) => (OffRows[row >> 6] & 1UL << row) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected int Append(Entity entity)
    {
        if (Extent == Entities.Length)
            MakeRoom();
        if (entity.Index >= rowOf.Length)
            Array.Resize(ref rowOf, (int)BitOperations.RoundUpToPowerOf2((uint)entity.Index + 64));

        var row = Extent++;
        Entities[row] = entity;
        rowOf[entity.Index] = (entity.Version, row + 1);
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
        rowOf[Entities[row].Index] = default;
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
            rowOf[Entities[to].Index].Row = to + 1;
            MoveValue(row, to);
        }
        Renumber(kept);
    }

    private void Renumber(int extent) => (Extent, Renumberings) = (extent, Renumberings + 1);
}
