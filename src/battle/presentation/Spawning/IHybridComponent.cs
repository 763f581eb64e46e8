namespace Game.Battle.Presentation;

/// <summary>
/// A behaviour on a template's root that is bound to the entity which the instance shows. A binder only reads the world
/// and makes its changes through the command buffer; when an input is missing it records nothing.
/// </summary>
public interface IHybridComponentTag;

public interface IHybridComponent : IHybridComponentTag
{
    void Bind(World em, CommandBuffer ecb, Entity entity);
}

/// <summary>A binder that creates entities for moving parts, and lists them so that they go with the entity.</summary>
public interface IHybridComponentWithAuxiliary : IHybridComponentTag
{
    void Bind(World em, CommandBuffer ecb, Entity entity, Buffer<LinkedEntity> auxiliary);
}
