using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

public readonly record struct Combatant;

public readonly record struct Team(int TeamId) : IShared
{
    public static readonly Team Allies = new(0);
    public static readonly Team Enemies = new(1);
}

public record struct Attackable(float Health, float HealthMax);

public record struct AttackDamage(float Damage);

/// <summary>Activations per second, before a weapon's own factor.</summary>
public record struct SkillFrequency(float Frequency);

/// <summary>A chance to multiply a hit. It is on only while both numbers are positive.</summary>
public interface IAttackModifier : ISwitchable
{
    float Factor { get; set; }

    float Chance { get; set; }
}

public record struct AttackCritical(float Factor, float Chance) : IAttackModifier;

public record struct AttackCombo(float Factor, float Chance) : IAttackModifier;

public record struct AttackCounter(float Factor, float Chance) : IAttackModifier;

/// <summary>
/// One equipment of a fighter, and where it is mounted. The list outlives the fighter until its cleanup.
/// </summary>
public readonly record struct EquipmentSlot(Entity EquipmentEntity, Text32 SlotId, byte SlotIndex) : ICleanup;
