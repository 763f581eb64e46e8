namespace Game.Battle.Presentation;

/// <summary>Adds a tag, its data and the transform together, which the synchronising systems rely on.</summary>
internal static class TransformBinding
{
    public static void Follow(this CommandBuffer ecb, Entity entity, Transform transform)
    {
        ecb.Add<WorldPosition>(entity);
        ecb.Add<TransformSlave>(entity);
        ecb.Add(entity, transform);
    }

    public static void Drive<T>(this CommandBuffer ecb, Entity entity, Transform transform, T initial) where T : struct
    {
        ecb.Add(entity, initial);
        ecb.Add<TransformMaster>(entity);
        ecb.Add(entity, transform);
    }

    /// <summary>An entity for a part of a template, which goes with the entity that owns the list.</summary>
    public static Entity CreatePart(this CommandBuffer ecb, Buffer<LinkedEntity> auxiliary)
    {
        var part = ecb.Create();
        auxiliary.Add(new(part));
        return part;
    }

    public static Entity CreateTurningPart(this CommandBuffer ecb, Buffer<LinkedEntity> auxiliary, Transform transform)
    {
        var part = ecb.CreatePart(auxiliary);
        ecb.Drive(part, transform, new WorldRotation(Quaternion.Identity));
        return part;
    }
}
