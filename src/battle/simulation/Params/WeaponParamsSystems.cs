/*
 * Turns a dirty weapon's own parameters into the factors that AttackModifyBasicSystem and
 * SkillSystem read. Each subclass supplies a parameter id and a function that wraps the number in
 * its component.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Derives one stat of every dirty weapon from one of its own parameters.</summary>
public abstract class WeaponParamsSystem<TStat>(World world, ParamId id, Func<float, TStat> derive) : WorldSystem
    where TStat : struct
{
    private readonly Query<ParamsDirty> dirty = world.Query<ParamsDirty>().With<TStat>().With<Buffer<Param>>();

    protected sealed override void Update(float dt)
    {
        // An absent parameter reads as 0, so a weapon without DamageFactor gets a damage factor of
        // 0.
        foreach (var (weapon, _) in dirty)
            world.Edit<TStat>(weapon) = derive(world.Table<Buffer<Param>>().Read(weapon, id));
    }
}

public sealed class AttackBasicParamsSystem(World world)
    : WeaponParamsSystem<AttackBasic>(world, ParamId.DamageFactor, factor => new(factor));

public sealed class SkillFrequencyFactorParamsSystem(World world)
    : WeaponParamsSystem<SkillFrequencyFactor>(world, ParamId.FrequencyFactor, factor => new(factor));
