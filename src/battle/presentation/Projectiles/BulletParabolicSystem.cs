/*
 * Recomputes each shell's placement from its source, its end and its progress instead of adding up
 * steps, so a moving target bends the whole arc. While the target has a position, the end is
 * refreshed; after that, the last stored end serves.
 */
namespace Game.Battle.Presentation;

/// <summary>Places every shell on its arc, whose end follows the target for as long as there is one.</summary>
public sealed class BulletParabolicSystem(World world) : WorldSystem
{
    private readonly Query<BulletParabolic> shells = world.Query<BulletParabolic>()
        .With<Bullet>().With<BulletFixedDuration>().With<BulletSourcePosition>().With<BulletEndPosition>()
        .With<AimTarget>().With<Placement>();

    private readonly Table<WorldPosition> worldPositionLookup = world.Table<WorldPosition>();
    private readonly Table<HitArea> hitAreaLookup = world.Table<HitArea>();

    protected override void Update(float dt)
    {
        foreach (var (shell, arc) in shells)
        {
            var source = world.Get<BulletSourcePosition>(shell).Position;
            var (progress, aim) = (world.Get<Bullet>(shell).Progress, world.Get<AimTarget>(shell));
            ref var end = ref world.Edit<BulletEndPosition>(shell);
            // With the target gone, a shell whose progress was still about 0 before this frame's
            // share is left where it is.
            if (Ballistics.TryGetEndPoint(worldPositionLookup, hitAreaLookup, aim, source, out var aimed))
                end.Position = aimed;
            else if (progress - dt / world.Get<BulletFixedDuration>(shell).Duration <= NearZero.Limit)
                continue;

            // The lift is 0 at both ends and equals Height halfway: a height of 2 gives 1.5 at
            // progress 0.25 and 2 at 0.5.
            var (chord, lift) = (end.Position - source, arc.Height * (4 * progress) * (1 - progress));
            ref var placement = ref world.Edit<Placement>(shell);
            placement.Position = source + chord * progress + Vector3.UnitY * lift;
            placement.Rotation = Rotations.Facing(chord);
        }
    }
}
