namespace Game.Battle.Presentation;

public enum ExplosionId : byte
{
    Explosion,
    HitFlash,
    Smoke,
}

/// <summary>An effect that waits to be played.</summary>
/// <param name="Direction">The requester's right vector.</param>
public readonly record struct ExplosionRequest(ExplosionId ExplosionId, Vector3 Position, Vector3 Direction);

/// <summary>Marks the entity that holds the requests.</summary>
public readonly record struct Exploder;
