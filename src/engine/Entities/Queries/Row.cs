using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>An entity that a query found, with its leading component. Good until the next component is added.</summary>
public readonly ref struct Row<T> where T : notnull
{
    private readonly Table<T> table;
    private readonly ref Entity entity;
    private readonly ref T value;

    internal Row(Table<T> table, ref Entity entity, ref T value)
    {
        this.table = table;
        this.entity = ref entity;
        this.value = ref value;
    }

    public Entity Entity => entity;

    public ref readonly T Value => ref value;

    /// <summary>Write access, which counts as a change.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Edit()
    {
        if (table.HeedsEdits)
            table.Edit(entity);
        return ref value;
    }

    public void Deconstruct(out Entity entity, out T value) => (entity, value) = (Entity, Value);
}
