using Game.Foundation;

namespace Game.Battle.Presentation;

/// <summary>What both kinds of projectile need to know of their two ends.</summary>
internal static class Ballistics
{
    /// <summary>The muzzle and the aim of the weapon that fired the projectile, if it is still there.</summary>
    public static bool TryGetOrigin(World em, Entity projectile, out MuzzleEnd muzzle, out AimTarget aim)
    {
        var weapon = em.TryGetComponent(projectile, out AttackSource source) ? source.WeaponEntity : Entity.Null;
        return em.TryGetComponent(weapon, out muzzle, out aim);
    }

    /// <summary>The point of the target's hit area that faces the source; without a hit area, its position.</summary>
    public static bool TryGetEndPoint(
        Table<WorldPosition> positions, Table<HitArea> hitAreas, AimTarget aim, Vector3 source, out Vector3 end)
    {
        var isThere = positions.TryGet(aim.TargetEntity, out var target);
        end = hitAreas.TryGet(aim.TargetEntity, out var area)
            ? HitArea.ClosestPointOnEllipsoid(source, target.Position + area.Center, area.Radius)
            : target.Position;
        return isThere;
    }
}
