/*
 * Reads an entity's components from the world's tables, singly or as a pair that succeeds only as
 * a whole.
 */
using System.Diagnostics.CodeAnalysis;
using Dustroad.Engine.Entities;

namespace Game.Foundation;

public static class EcsExtensions
{
    public static bool TryGetComponent<T0>(this World em, Entity entity, [MaybeNullWhen(false)] out T0 c0)
        where T0 : notnull =>
        em.Table<T0>().TryGet(entity, out c0);

    /// <summary>Gives both components, or neither.</summary>
    public static bool TryGetComponent<T0, T1>(
        this World em, Entity entity, [MaybeNullWhen(false)] out T0 c0, [MaybeNullWhen(false)] out T1 c1)
        where T0 : notnull where T1 : notnull
    {
        // The first may be found and the second missing, so a failure has to clear both.
        if (em.TryGetComponent(entity, out c0) && em.TryGetComponent(entity, out c1))
            return true;
        (c0, c1) = (default, default);
        return false;
    }
}
