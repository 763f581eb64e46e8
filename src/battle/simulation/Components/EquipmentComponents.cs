using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

public readonly record struct Equipment(Entity OwnerEntity);

/// <summary>On from the moment the attack animation fires until the projectile is made.</summary>
public readonly record struct Weapon : ISwitchable;

/// <summary>Off while the cooldown runs, on while the weapon is ready to attack.</summary>
public record struct Skill(float Cooldown) : ISwitchable;

public record struct SkillFrequencyFactor(float Factor);

/// <summary>The weapon's factor on its owner's damage.</summary>
public record struct AttackBasic(float Factor);
