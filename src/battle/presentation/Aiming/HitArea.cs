namespace Game.Battle.Presentation;

/// <summary>An ellipsoid in world axes, around the entity's <see cref="WorldPosition"/> plus the centre.</summary>
public readonly record struct HitArea(Vector3 Center, Vector3 Radius)
{
    /// <summary>
    /// Where the ray from the centre through the source meets the surface; without such a ray, the centre.
    /// </summary>
    public static Vector3 ClosestPointOnEllipsoid(Vector3 source, Vector3 center, Vector3 radius)
    {
        var direction = (source - center) / radius;
        var length = direction.Length();
        return float.IsNormal(length) ? center + radius * direction * (1 / length) : center;
    }
}
