/*
 * Finds a component type's table by type id, and an entity's tables by signature bit. Of serves
 * the first route and calls Create on a miss, which claims bits and enters the table in both
 * arrays. Strip takes the second route, so it needs no component types.
 */
using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>The tables of a world, each made when its type is first named.</summary>
internal sealed class TableSet(EntityRegister register)
{
    private const int SignatureBits = 128;

    private readonly Table[] byBit = new Table[SignatureBits];
    private Table?[] byType = [];
    private int bitsUsed;

    public UInt128 CleanupBits { get; private set; }

    public Table this[int typeId] => byType[typeId]!;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Table<T> Of<T>() where T : notnull
    {
        var (known, id) = (byType, ComponentType<T>.Id);
        // The unchecked cast holds because Create stores only a Table<T> under T's id.
        return (uint)id < (uint)known.Length && known[id] is { } table ? Unsafe.As<Table<T>>(table) : Create<T>();
    }

    /// <summary>Takes the entity out of every table but those whose bits are spared.</summary>
    public void Strip(Entity entity, UInt128 spared)
    {
        // Each step clears the lowest set bit of a local copy: 0b1010 visits bit 1, then bit 3.
        for (var bits = register.Signatures[entity.Index] & ~spared; bits != 0; bits &= bits - 1)
            byBit[(int)UInt128.TrailingZeroCount(bits)].Remove(entity);
    }

    private Table<T> Create<T>() where T : notnull
    {
        // A switchable type takes two neighbouring bits: with 5 used, it gets 5 and 6, and the
        // next type starts at 7.
        var (first, last) = (bitsUsed, ComponentType<T>.IsSwitchable ? bitsUsed + 1 : bitsUsed);
        if (last >= SignatureBits)
            throw new InvalidOperationException($"The world has too many component types to take {typeof(T)}.");
        bitsUsed = last + 1;

        var table = new Table<T>(register, UInt128.One << first, last > first ? UInt128.One << last : 0);
        if (ComponentType<T>.IsCleanup)
            CleanupBits |= table.Bit;
        if (ComponentType<T>.Id >= byType.Length)
            Array.Resize(ref byType, ComponentType<T>.Id + 32);
        byType[ComponentType<T>.Id] = byBit[first] = byBit[last] = table;
        return table;
    }
}
