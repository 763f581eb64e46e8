namespace Dustroad.Engine.Entities;

/// <summary>Marks a destroyed entity that exists only until its last cleanup buffer is removed.</summary>
public readonly record struct Remnant;

/// <summary>The entities in a buffer of these are destroyed with the entity that carries it.</summary>
public readonly record struct LinkedEntity(Entity Entity);

public readonly record struct DebugName(Text64 Text);

/// <summary>Where an entity stands: relative to its parent if it has one, else in the world.</summary>
public record struct Placement(Vector3 Position, Quaternion Rotation, float Scale = 1);

public readonly record struct Attachment(Entity Parent);
