namespace Game.Battle.Presentation;

/// <summary>Lets an equipment be mounted in the slot that its record names.</summary>
public sealed class SlotableBehaviour : Behaviour, IHybridComponent
{
    public void Bind(World em, CommandBuffer ecb, Entity entity) => ecb.Add(entity, Transform);
}
