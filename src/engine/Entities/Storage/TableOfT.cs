using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>All components of one type in a world. A system keeps the tables it looks entities up in.</summary>
public sealed class Table<T> : Table where T : notnull
{
    internal T[] Values = [];

    private Dictionary<T, Table<T>>? groups;
    private bool isGroup;

    internal Table(EntityRegister register, UInt128 bit, UInt128 offBit) : base(register, bit, offBit) { }

    internal bool HeedsEdits => ComponentType<T>.IsShared || IsWatched;

    /// <exception cref="InvalidOperationException">The entity has no such component.</exception>
    public ref readonly T this[Entity entity] => ref Values[RowOf(entity)];

    /// <summary>Write access, which counts as a change.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Edit(Entity entity)
    {
        if (ComponentType<T>.IsShared)
            throw new InvalidOperationException("A shared component changes only by being added anew.");
        var row = RowOf(entity);
        Stamp(row);
        return ref Values[row];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryGet(Entity entity, [MaybeNullWhen(false)] out T value)
    {
        var row = Find(entity);
        value = row >= 0 ? Values[row] : default;
        return row >= 0;
    }

    internal void Switch(Entity entity, bool on) => SwitchRow(RowOf(entity), on);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int RowOf(Entity entity) => Find(entity) is >= 0 and var row ? row : Missing(entity);

    /// <summary>The entities whose shared component has this value.</summary>
    internal Table<T> Group(T value) =>
        (groups ??= []).TryGetValue(value, out var group)
            ? group
            : groups[value] = new(Register, 0, 0) { isGroup = true };

    internal void Set(Entity entity, in T value)
    {
        var row = Find(entity);
        if (row >= 0)
        {
            SwitchRow(row, on: true);
            if (typeof(T).IsValueType || !ReferenceEquals(Values[row], value))
                LetGo(entity, Values[row]);
        }
        else
        {
            row = Append(entity);
            Register.Signatures[entity.Index] |= Bit;
        }

        Values[row] = value;
        Stamp(row);
        if (ComponentType<T>.IsShared && !isGroup)
            Group(value).Set(entity, value);
    }

    internal override void Remove(Entity entity)
    {
        var row = Find(entity);
        if (row < 0)
            return;
        Vacate(row);
        Register.Signatures[entity.Index] &= ~(Bit | OffBit);
        if (ComponentType<T>.IsShared || !typeof(T).IsValueType)
        {
            (var value, Values[row]) = (Values[row], default!);
            LetGo(entity, value);
        }
    }

    private protected override void MoveValue(int from, int to)
    {
        base.MoveValue(from, to);
        (Values[to], Values[from]) = (Values[from], default!);
    }

    private protected override void Grow(int capacity)
    {
        base.Grow(capacity);
        Array.Resize(ref Values, capacity);
    }

    private static int Missing(Entity entity) =>
        throw new InvalidOperationException(string.Format("There is no {0} on {1}.", typeof(T), entity));

    private void LetGo(Entity entity, T value)
    {
        if (ComponentType<T>.IsShared && !isGroup)
            Group(value).Remove(entity);
        else if (!typeof(T).IsValueType && value is IDisposable disposable)
            Guard.Call(static leaving => leaving.Dispose(), disposable);
    }
}
