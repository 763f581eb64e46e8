/*
 * Gives fighters their critical, combo and counter modifiers. The base class does the work, and
 * the subclasses only name the component and its two parameters.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Derives a modifier of every dirty fighter, and leaves it on only if it can have an effect.</summary>
public abstract class AttackModifierParamsSystem<TModifier>(World world, ParamId factorId, ParamId chanceId)
    : WorldSystem where TModifier : struct, IAttackModifier
{
    private readonly Table<Buffer<Param>> paramsLookup = world.Table<Buffer<Param>>();
    private readonly Query<ParamsDirty> stale = world.Query<ParamsDirty>().With<TModifier>();

    private readonly Query<ParamsDirty> cleared =
        world.Query<ParamsDirty>().Off<TModifier>().With<Buffer<EquipmentSlot>>();

    protected sealed override void Update(float dt)
    {
        // With matches modifiers that are on, Off those that are off. Without this pass, a
        // modifier that is already on would be missed by the next loop and keep its old numbers.
        foreach (var (fighter, _) in stale)
            world.Switch<TModifier>(fighter, on: false);

        foreach (var (fighter, _) in cleared)
        {
            AttackModifierUtility.UpdateAttackModifierParams(
                world.Get<Buffer<EquipmentSlot>>(fighter), paramsLookup,
                factorId, out var factor, chanceId, out var chance);
            world.Edit<TModifier>(fighter) = new() { Factor = factor, Chance = chance };
            // Two pieces with factor 1 and chance 0.5 each give factor 2 and chance 1 - 0.5 * 0.5
            // = 0.75. A fighter without equipment gets 0 for both, and the modifier stays off.
            world.Switch<TModifier>(fighter, on: factor > 0 && chance > 0);
        }
    }
}

public sealed class AttackCriticalParamsSystem(World world)
    : AttackModifierParamsSystem<AttackCritical>(world, ParamId.CriticalFactor, ParamId.CriticalChance);

public sealed class AttackComboParamsSystem(World world)
    : AttackModifierParamsSystem<AttackCombo>(world, ParamId.ComboFactor, ParamId.ComboChance);

public sealed class AttackCounterParamsSystem(World world)
    : AttackModifierParamsSystem<AttackCounter>(world, ParamId.CounterFactor, ParamId.CounterChance);
