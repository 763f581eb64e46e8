using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <param name="Progress">From 0 at the muzzle to 1 at the target.</param>
public record struct Bullet(float Progress);

/// <summary>Seconds of flight. A projectile does not move until its template has given it this.</summary>
public readonly record struct BulletFixedDuration(float Duration);

/// <summary>The hit that a projectile carries: off in flight, on in the frame of arrival.</summary>
public record struct Attack(float Damage, AttackFlag Flags) : ISwitchable;

public readonly record struct AttackSource(Entity CombatantEntity, Entity WeaponEntity);

/// <summary>A weapon's current target, or the one a projectile was fired at.</summary>
public record struct AttackTarget(Entity CombatantEntity);
