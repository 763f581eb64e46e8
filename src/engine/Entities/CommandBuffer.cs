using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dustroad.Engine.Entities;

/// <summary>
/// Changes to a world, recorded now and played back in order. Commands for an entity that is gone by then are passed
/// over. A system keeps its buffer, so that recording allocates nothing.
/// </summary>
public sealed class CommandBuffer(World world)
{
    private readonly List<Command> commands = [];
    private Parcels?[] parcels = [];

    private enum Verb { Create, Destroy, Add, Remove, SwitchOn, SwitchOff }

    /// <summary>
    /// The handle is final and may be stored anywhere, but the entity exists only from the playback on.
    /// </summary>
    public Entity Create()
    {
        var entity = world.Register.Reserve();
        commands.Add(new(Verb.Create, entity));
        return entity;
    }

    public void Destroy(Entity entity) => commands.Add(new(Verb.Destroy, entity));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add<T>(Entity entity, in T component) where T : notnull
    {
        var type = ComponentType<T>.Id;
        if (type >= parcels.Length)
            Array.Resize(ref parcels, type + 32);
        Unsafe.As<Parcels<T>>(parcels[type] ??= new Parcels<T>(world.Table<T>())).Keep(component);
        commands.Add(new(Verb.Add, entity, type));
    }

    public void Add<T>(Entity entity) where T : notnull, new() => Add(entity, new T());

    public void Remove<T>(Entity entity) where T : notnull => commands.Add(new(Verb.Remove, entity, TypeOf<T>()));

    public void Switch<T>(Entity entity, bool on) where T : ISwitchable =>
        commands.Add(new(on ? Verb.SwitchOn : Verb.SwitchOff, entity, TypeOf<T>()));

    /// <summary>Leaves the buffer empty.</summary>
    public void PlayBack()
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var (verb, entity, type) = commands[i];
            switch (verb)
            {
                case Verb.Create: world.Register.Activate(entity); break;
                case Verb.Destroy: world.Destroy(entity); break;
                case Verb.Add: parcels[type]!.DeliverNext(entity, world.Exists(entity)); break;
                case Verb.Remove: world.Remove(entity, world.Tables[type]); break;
                case Verb.SwitchOn or Verb.SwitchOff when world.Tables[type].Find(entity) is >= 0 and var row:
                    world.Tables[type].SwitchRow(row, verb == Verb.SwitchOn);
                    break;
            }
        }
        commands.Clear();
    }

    // Asking for the table makes sure that there is one at the playback.
    private int TypeOf<T>() where T : notnull
    {
        world.Table<T>();
        return ComponentType<T>.Id;
    }

    [StructLayout(LayoutKind.Auto)]
    private readonly record struct Command(Verb Verb, Entity Entity, int Type = 0);
}
