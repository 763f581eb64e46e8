/*
 * Queues component values beside a buffer's commands: Keep appends one for each Add, and
 * DeliverNext takes them in the same order at playback.
 */
using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>The components of one type that wait in a command buffer, unboxed and in order.</summary>
internal abstract class Parcels
{
    public abstract void DeliverNext(Entity entity, bool exists);
}

internal sealed class Parcels<T>(Table<T> table) : Parcels where T : notnull
{
    private T[] waiting = new T[4];
    private int count;
    private int next;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Keep(in T component)
    {
        if (count == waiting.Length)
            Array.Resize(ref waiting, count * 2);
        waiting[count++] = component;
    }

    public override void DeliverNext(Entity entity, bool exists)
    {
        ref var component = ref waiting[next++];
        if (next == count)
            next = count = 0;
        // A value for an entity that is gone has still been taken above, or the next Add would
        // deliver it to the wrong entity.
        if (exists)
            table.Set(entity, component);
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            component = default!;
    }
}
