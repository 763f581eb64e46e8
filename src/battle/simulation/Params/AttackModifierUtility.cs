using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

public static class AttackModifierUtility
{
    /// <summary>Factors add up; the chance is that of at least one equipment's own chance coming off.</summary>
    public static void UpdateAttackModifierParams(
        Buffer<EquipmentSlot> equipmentSlots, Table<Buffer<Param>> paramsLookup,
        ParamId factorId, out float factor, ParamId chanceId, out float chance)
    {
        var allMiss = 1f;
        foreach (var slot in equipmentSlots)
            allMiss *= 1 - paramsLookup.Read(slot.EquipmentEntity, chanceId);
        (factor, chance) = (paramsLookup.Sum(equipmentSlots, factorId), 1 - allMiss);
    }
}
