namespace Game.Battle.Presentation;

/// <param name="Height">Of the arc's peak above its chord.</param>
public readonly record struct BulletParabolic(float Height);

/// <summary>Where the muzzle stood when the projectile was bound.</summary>
public readonly record struct BulletSourcePosition(Vector3 Position);

/// <summary>Where a shell was last headed; it still goes there when its target is lost.</summary>
public record struct BulletEndPosition(Vector3 Position);

/// <summary>The muzzle that a trace keeps following.</summary>
public readonly record struct BulletSource(Entity PositionEntity);

public readonly record struct BulletTrace;

/// <summary>A point of a line, relative to the entity's position.</summary>
public readonly record struct LineRendererPoint(Vector3 Position)
{
    public static implicit operator LineRendererPoint(Vector3 position) => new(position);
}
