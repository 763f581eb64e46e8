/*
 * Changes to a fighter's slots or to an equipment's Transform both lead to MountEquipmentOf, which
 * goes through the fighter's whole equipment list again. SlotsAccumulationSystem supplies the
 * named slots that it searches.
 */
using Game.Foundation;

namespace Game.Battle.Presentation;

/// <summary>Mounts a fighter's equipment whenever the fighter gains slots, or an equipment its object.</summary>
public sealed class SlotsBindingSystem(World world) : WorldSystem
{
    private readonly Query<SlotsAccumulator> changedOwners =
        world.Query<SlotsAccumulator>().Changed<SlotsAccumulator>().Changed<Buffer<EquipmentSlot>>();

    private readonly Query<Equipment> newEquipment = world.Query<Equipment>().Changed<Transform>();

    protected override void Update(float dt)
    {
        foreach (var (owner, _) in changedOwners)
            MountEquipmentOf(owner);
        foreach (var (_, equipment) in newEquipment)
            MountEquipmentOf(equipment.OwnerEntity);
    }

    private void MountEquipmentOf(Entity owner)
    {
        if (!world.TryGetComponent<SlotsAccumulatorBehaviour>(owner, out var offered) ||
            !world.TryGetComponent<Buffer<EquipmentSlot>>(owner, out var slots))
            return;
        foreach (var slot in slots)
        {
            // Mounting needs both the named slot and the equipment's Transform, which
            // SlotableBehaviour binds. If either is missing, the equipment keeps its parent until
            // a later change brings its owner back here.
            if (offered.TryGetSlot(new(slot.SlotId.ToString(), slot.SlotIndex), out var anchor) &&
                world.TryGetComponent<Transform>(slot.EquipmentEntity, out var equipment))
                equipment.Owner.SetParent(anchor.Owner);
        }
    }
}
