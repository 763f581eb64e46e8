/*
 * Four passes copy components of TransformMaster entities to their Transforms: placement,
 * position, rotation, scale. The first three take only changed components, while scale is written
 * on every update.
 */
namespace Game.Battle.Presentation;

/// <summary>
/// Pushes what was written in this frame onto the scene objects. A later pass overrules an earlier one.
/// </summary>
public sealed class TransformMasterSyncSystem(World world) : WorldSystem
{
    private readonly Query<Placement> placed = Masters<Placement>(world).Without<Attachment>().Changed<Placement>();
    private readonly Query<WorldPosition> moved = Masters<WorldPosition>(world).Changed<WorldPosition>();
    private readonly Query<WorldRotation> turned = Masters<WorldRotation>(world).Changed<WorldRotation>();
    private readonly Query<LocalScaleNonuniform> scaled = Masters<LocalScaleNonuniform>(world);
    private readonly Table<Transform> transforms = world.Table<Transform>();

    protected override void Update(float dt)
    {
        // This pass must stay first. If an entity's Placement and WorldPosition both changed, it
        // ends at the WorldPosition but keeps the Placement's rotation.
        foreach (var (entity, placement) in placed)
            (transforms[entity].Position, transforms[entity].Rotation) = (placement.Position, placement.Rotation);
        foreach (var (entity, position) in moved)
            transforms[entity].Position = position.Position;
        foreach (var (entity, rotation) in turned)
            transforms[entity].Rotation = rotation.Rotation;
        foreach (var (entity, scale) in scaled)
            transforms[entity].LocalScale = scale.Scale;
    }

    /// <summary>
    /// The queries do not ask for a Transform, though the loops index one. TransformBinding.Drive
    /// adds tag and Transform together, so add the tag through it.
    /// </summary>
    private static Query<T> Masters<T>(World world) where T : struct => world.Query<T>().With<TransformMaster>();
}
