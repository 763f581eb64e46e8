namespace Game.Battle.Presentation;

public record struct WorldPosition(Vector3 Position);

public record struct WorldRotation(Quaternion Rotation);

public record struct LocalScaleNonuniform(Vector3 Scale);

/// <summary>The entity drives the <see cref="Transform"/> that it carries.</summary>
public readonly record struct TransformMaster;

/// <summary>The <see cref="Transform"/> that the entity carries drives its <see cref="WorldPosition"/>.</summary>
public readonly record struct TransformSlave;
