/*
 * Rebuilds health, damage and skill frequency of dirty fighters: the base class finds them and
 * passes the stat by reference to Derive. This repeats every frame until ModifiedParamsCompletion
 * clears the mark, so Derive must give the same result when called again.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Derives one stat of every dirty fighter from the parameters of all its equipment.</summary>
public abstract class FighterParamsSystem<TStat>(World world) : WorldSystem where TStat : struct
{
    protected readonly Table<Buffer<Param>> paramsLookup = world.Table<Buffer<Param>>();

    private readonly Query<ParamsDirty> dirty = world.Query<ParamsDirty>().With<TStat>().With<Buffer<EquipmentSlot>>();

    protected sealed override void Update(float dt)
    {
        foreach (var (fighter, _) in dirty)
            Derive(ref world.Edit<TStat>(fighter), world.Get<Buffer<EquipmentSlot>>(fighter));
    }

    protected abstract void Derive(ref TStat stat, Buffer<EquipmentSlot> slots);
}

public sealed class AttackableParamsSystem(World world) : FighterParamsSystem<Attackable>(world)
{
    // Health moves only by the change of its maximum, so the damage taken stays.
    protected override void Derive(ref Attackable stat, Buffer<EquipmentSlot> slots)
    {
        var healthMax = paramsLookup.Sum(slots, ParamId.Health);
        // At 70 of 100, a new maximum of 120 gives 70 + 20 = 90. A new fighter goes from 0 of 0 to
        // full health.
        stat = new(stat.Health + (healthMax - stat.HealthMax), healthMax);
    }
}

public sealed class AttackDamageParamsSystem(World world) : FighterParamsSystem<AttackDamage>(world)
{
    protected override void Derive(ref AttackDamage stat, Buffer<EquipmentSlot> slots) =>
        stat.Damage = paramsLookup.Sum(slots, ParamId.Damage);
}

public sealed class SkillFrequencyParamsSystem(World world) : FighterParamsSystem<SkillFrequency>(world)
{
    protected override void Derive(ref SkillFrequency stat, Buffer<EquipmentSlot> slots)
    {
        // Reset first, or repeated calls would multiply the old value again. Bonuses of 0.5 and
        // 0.2 give 1.5 * 1.2 = 1.8; no equipment gives 1.
        stat.Frequency = 1;
        foreach (var slot in slots)
            stat.Frequency *= paramsLookup.Read(slot.EquipmentEntity, ParamId.Frequency) + 1;
    }
}
