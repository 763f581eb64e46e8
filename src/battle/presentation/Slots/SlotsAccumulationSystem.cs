/*
 * Reacts from both sides: a changed accumulator visits its fighter's equipment, and a changed
 * provider looks up its owner. Both paths end in Collect, which does nothing until both behaviours
 * are present.
 */
using Game.Foundation;

namespace Game.Battle.Presentation;

/// <summary>Hands an equipment's slots to its fighter, whichever of the two is bound first.</summary>
public sealed class SlotsAccumulationSystem(World world) : WorldSystem
{
    private readonly Table<SlotsAccumulator> accumulators = world.Table<SlotsAccumulator>();

    private readonly Query<SlotsProvider> newProviders =
        world.Query<SlotsProvider>().With<Equipment>().Changed<SlotsProvider>();

    private readonly Query<Buffer<EquipmentSlot>> newOwners =
        world.Query<Buffer<EquipmentSlot>>().Changed<SlotsAccumulatorBehaviour>();

    protected override void Update(float dt)
    {
        // If both sides are bound in one frame, both loops collect the same slots. AddSlots stores
        // by name, so the second pass replaces entries instead of doubling them.
        foreach (var (owner, slots) in newOwners)
        {
            foreach (var slot in slots)
                Collect(slot.EquipmentEntity, owner);
        }
        foreach (var (equipment, _) in newProviders)
            Collect(equipment, world.Get<Equipment>(equipment).OwnerEntity);
    }

    private void Collect(Entity equipment, Entity owner)
    {
        if (accumulators.Has(owner) &&
            world.TryGetComponent<SlotsAccumulatorBehaviour>(owner, out var accumulator) &&
            world.TryGetComponent<SlotsProviderBehaviour>(equipment, out var provider))
        {
            accumulator.AddSlots(provider.Slots);
            // AddSlots changes only a dictionary inside the behaviour. This edit marks the
            // component as changed, which is what SlotsBindingSystem's query looks for.
            accumulators.Edit(owner).Version++;
        }
    }
}
