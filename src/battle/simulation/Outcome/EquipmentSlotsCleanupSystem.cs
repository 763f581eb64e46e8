/*
 * Follows DeathSystem in the frame: a destroyed fighter's slot list is a cleanup component, so it
 * can still be read here to find the equipment.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Destroys the equipment of destroyed fighters, and then lets their remnants go.</summary>
public sealed class EquipmentSlotsCleanupSystem(World world) : WorldSystem
{
    private readonly Query<Remnant> remnants = world.Query<Remnant>().With<Buffer<EquipmentSlot>>();
    private readonly CommandBuffer commands = new(world);

    protected override void Update(float dt)
    {
        foreach (var (fighter, _) in remnants)
        {
            var slots = world.Edit<Buffer<EquipmentSlot>>(fighter);
            foreach (var slot in slots)
                commands.Destroy(slot.EquipmentEntity);
            slots.Clear();
            commands.Remove<Buffer<EquipmentSlot>>(fighter);
        }
        // The loop only records its commands; playing them back here keeps the query unchanged
        // while it is walked.
        commands.PlayBack();
    }
}
