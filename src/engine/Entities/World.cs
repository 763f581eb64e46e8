namespace Dustroad.Engine.Entities;

/// <summary>
/// Entities, their components and the systems that run on them. A component is a struct, or an object, which is
/// disposed when it leaves its entity. While a query is walked, adding and removing go through a
/// <see cref="CommandBuffer"/>.
/// </summary>
public sealed class World : IDisposable
{
    internal readonly EntityRegister Register = new();
    internal readonly TableSet Tables;

    public World(string name) => (Name, Tables) = (name, new(Register));

    public string Name { get; }

    public SystemGroup Initialization { get; } = new();

    public SystemGroup Simulation { get; } = new();

    public SystemGroup Presentation { get; } = new();

    /// <summary>Remnants included.</summary>
    public int EntityCount => Register.Count;

    public Entity Create() => Register.Activate(Register.Reserve());

    /// <summary>A remnant still exists.</summary>
    public bool Exists(Entity entity) => Register.Exists(entity);

    /// <summary>Destroys the entity with those linked to it. One that is gone already is passed over.</summary>
    public void Destroy(Entity entity)
    {
        if (!Exists(entity) || Has<Remnant>(entity))
            return;
        Table<Buffer<LinkedEntity>>().TryGet(entity, out var linked);
        Tables.Strip(entity, spared: Tables.CleanupBits);
        if (Register.Signatures[entity.Index] == 0)
            Register.Release(entity);
        else
            Add<Remnant>(entity);

        for (var i = 0; i < linked?.Count; i++)
            Destroy(linked[i].Entity);
    }

    /// <summary>Adds a component, or overwrites the one that is there. Either way it is on.</summary>
    public void Add<T>(Entity entity, in T component) where T : notnull
    {
        if (!Exists(entity))
            throw new InvalidOperationException($"Nothing can be added to {entity}, which does not exist.");
        Table<T>().Set(entity, component);
    }

    public void Add<T>(Entity entity) where T : notnull, new() => Add(entity, new T());

    public void Remove<T>(Entity entity) where T : notnull => Remove(entity, Table<T>());

    public bool Has<T>(Entity entity) where T : notnull => Table<T>().Has(entity);

    public ref readonly T Get<T>(Entity entity) where T : notnull => ref Table<T>()[entity];

    /// <summary>Write access, which counts as a change.</summary>
    public ref T Edit<T>(Entity entity) where T : notnull => ref Table<T>().Edit(entity);

    public bool IsOn<T>(Entity entity) where T : ISwitchable => Table<T>().IsOn(entity);

    /// <summary>May be called while a query is walked.</summary>
    public void Switch<T>(Entity entity, bool on) where T : ISwitchable => Table<T>().Switch(entity, on);

    public Table<T> Table<T>() where T : notnull => Tables.Of<T>();

    /// <summary>
    /// The entities with this component on, in the order they got it. Lead with the rarest component.
    /// </summary>
    public Query<T> Query<T>() where T : notnull => new(this, Table<T>());

    /// <summary>The entities whose shared component has this value.</summary>
    public Query<T> Query<T>(T value) where T : struct, IShared => new(this, Table<T>().Group(value));

    /// <summary>Every entity goes, and every system.</summary>
    public void Dispose()
    {
        foreach (var entity in Register.All)
        {
            Tables.Strip(entity, spared: 0);
            Register.Release(entity);
        }
        foreach (var group in new[] { Initialization, Simulation, Presentation })
            group.Clear();
    }

    internal void Remove(Entity entity, Table table)
    {
        table.Remove(entity);
        if (Has<Remnant>(entity) && (Register.Signatures[entity.Index] & Tables.CleanupBits) == 0)
        {
            Tables.Strip(entity, spared: 0);
            Register.Release(entity);
        }
    }
}
