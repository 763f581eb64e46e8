namespace Dustroad.Engine.Entities;

/// <summary>An entity that a query found, with its leading component. Good until the next component is added.</summary>
public readonly struct Row<T>(Table<T> table, int row) where T : notnull
{
    public Entity Entity => table.Entities[row];

    public ref readonly T Value => ref table.Values[row];

    /// <summary>Write access, which counts as a change.</summary>
    public ref T Edit() => ref table.EditRow(row);

    public void Deconstruct(out Entity entity, out T value) => (entity, value) = (Entity, Value);
}
