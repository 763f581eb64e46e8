/*
 * Joins two layouts: rows in the base classes, which queries walk in order, and slots by entity
 * index, which hold each component beside its row number. Set and Remove keep the slots, the row
 * bits and the register's signatures in step. For a shared type they also keep a group table for
 * each value, so that a new value moves the entity from the old group to the new one. A reference
 * to a slot must be taken anew after anything that may add to the table, because the array may be
 * replaced.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dustroad.Engine.Entities;

/// <summary>All components of one type in a world. A system keeps the tables it looks entities up in.</summary>
public sealed class Table<T> : Table where T : notnull
{
    // By entity index, so that a look-up reads one place: the component beside the row it holds.
    private Slot[] slots = [];

    private Dictionary<T, Table<T>>? groups;
    /// <summary>
    /// Keeps Set and LetGo in a group from turning to groups of their own, without end. A group is
    /// made with zero bits, so its changes leave the signatures alone.
    /// </summary>
    private bool isGroup;

    internal Table(EntityRegister register, UInt128 bit, UInt128 offBit) : base(register, bit, offBit) { }

    /// <summary>
    /// When false, a row's Edit skips the call here: there is no stamp to write and no shared
    /// component to refuse.
    /// </summary>
    internal bool HeedsEdits => ComponentType<T>.IsShared || IsWatched;

    /// <exception cref="InvalidOperationException">The entity has no such component.</exception>
    public ref readonly T this[Entity entity] => ref SlotOf(entity).Value;

    /// <summary>Write access, which counts as a change.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Edit(Entity entity)
    {
        if (ComponentType<T>.IsShared)
            throw new InvalidOperationException("A shared component changes only by being added anew.");
        ref var slot = ref SlotOf(entity);
        Stamp(slot.Row - 1);
        return ref slot.Value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryGet(Entity entity, [MaybeNullWhen(false)] out T value)
    {
        ref var slot = ref Find(entity, out var found);
        value = found ? slot.Value : default;
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal override int Find(Entity entity)
    {
        ref var slot = ref Find(entity, out var found);
        return found ? slot.Row - 1 : -1;
    }

    /// <summary>Where the entity of index 0 keeps its component. Good until a component is added.</summary>
    internal ref Slot FirstSlot => ref MemoryMarshal.GetArrayDataReference(slots);

    internal void Switch(Entity entity, bool on) => SwitchRow(SlotOf(entity).Row - 1, on);

    /// <summary>The entities whose shared component has this value.</summary>
    internal Table<T> Group(T value) =>
        (groups ??= []).TryGetValue(value, out var group)
            ? group
            : groups[value] = new(Register, 0, 0) { isGroup = true };

    internal void Set(Entity entity, in T value)
    {
        ref var slot = ref Find(entity, out var found);
        if (found)
        {
            SwitchRow(slot.Row - 1, on: true);
            // Setting the very object already held must not let go of it, since it stays in use.
            if (typeof(T).IsValueType || !ReferenceEquals(slot.Value, value))
            {
                LetGo(entity, slot.Value);
                slot = ref slots[entity.Index]; // A disposal may have added to the table.
            }
        }
        else
        {
            var row = Append(entity);
            // Sized by entity index and not by row: a first component on entity 100 asks for 164
            // slots and gets 256.
            if (entity.Index >= slots.Length)
                Array.Resize(ref slots, (int)BitOperations.RoundUpToPowerOf2((uint)entity.Index + 64));
            slot = ref slots[entity.Index];
            (slot.Version, slot.Row) = (entity.Version, row + 1);
            Register.Signatures[entity.Index] |= Bit;
        }

        slot.Value = value;
        Stamp(slot.Row - 1);
        if (ComponentType<T>.IsShared && !isGroup)
            Group(value).Set(entity, value);
    }

    internal override void Remove(Entity entity)
    {
        ref var slot = ref Find(entity, out var found);
        if (!found)
            return;
        Vacate(slot.Row - 1);
        Register.Signatures[entity.Index] &= ~(Bit | OffBit);
        // The value is copied out before the slot is cleared, and let go last, so a Dispose that
        // looks the entity up here finds the component gone.
        var value = slot.Value;
        slot = default;
        if (ComponentType<T>.IsShared || !typeof(T).IsValueType)
            LetGo(entity, value);
    }

    private protected override void MoveRow(int from, int to)
    {
        base.MoveRow(from, to);
        // Only the row number changes; the component stays in its slot, since that goes by entity
        // index.
        slots[Entities[to].Index].Row = to + 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Slot Find(Entity entity, out bool found)
    {
        var known = slots;
        if ((uint)entity.Index < (uint)known.Length)
        {
            ref var slot = ref known[entity.Index];
            // The version rejects an old handle to a reused index. The row rejects an empty slot,
            // whose version 0 would match Entity.Null.
            found = slot.Version == entity.Version && slot.Row != 0;
            return ref slot;
        }
        found = false;
        return ref Unsafe.NullRef<Slot>();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Slot SlotOf(Entity entity)
    {
        ref var slot = ref Find(entity, out var found);
        if (!found)
            Missing(entity);
        return ref slot;
    }

    [DoesNotReturn]
    private static void Missing(Entity entity) =>
        throw new InvalidOperationException(string.Format("There is no {0} on {1}.", typeof(T), entity));

    private void LetGo(Entity entity, T value)
    {
        if (ComponentType<T>.IsShared && !isGroup)
            Group(value).Remove(entity);
        else if (!typeof(T).IsValueType && value is IDisposable disposable)
            Guard.Call(static leaving => leaving.Dispose(), disposable);
    }

    /// <param name="Row">Counted from 1, so that an empty slot names none.</param>
    internal struct Slot
    {
        public int Version;
        public int Row;
        public T Value;
    }
}
