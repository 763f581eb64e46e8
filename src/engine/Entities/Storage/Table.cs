using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>The part of a component table that does not depend on its type: signature bits and change stamps.</summary>
public abstract class Table : SparseSet
{
    internal readonly UInt128 Bit;
    internal readonly UInt128 OffBit;

    private protected readonly EntityRegister Register;

    // By row. Only a table that some query watches pays for them.
    private long[]? stamps;

    private protected Table(EntityRegister register, UInt128 bit, UInt128 offBit) =>
        (Register, Bit, OffBit) = (register, bit, offBit);

    internal long LastChange { get; private set; }

    private protected bool IsWatched => stamps is not null;

    /// <summary>Whether the entity has the component, switched on.</summary>
    public bool IsOn(Entity entity) => Find(entity) is >= 0 and var row && !IsRowOff(row);

    internal abstract void Remove(Entity entity);

    internal void SwitchRow(int row, bool on)
    {
        if (IsRowOff(row) != on)
            return;
        Flip(row);
        Register.Signatures[Entities[row].Index] ^= OffBit;
    }

    /// <summary>What the table already holds counts as just written.</summary>
    internal void TrackChanges() => stamps ??= [.. Entities.Select(_ => LastChange = Register.Moment)];

    internal bool ChangedAfter(long moment, Entity entity) => Find(entity) is >= 0 and var row && stamps![row] > moment;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void Stamp(int row)
    {
        if (stamps is not null)
            stamps[row] = LastChange = Register.Moment;
    }

    private protected override void MoveRow(int from, int to) => stamps?[to] = stamps[from];

    private protected override void Grow(int capacity)
    {
        base.Grow(capacity);
        if (stamps is not null)
            Array.Resize(ref stamps, capacity);
    }
}
