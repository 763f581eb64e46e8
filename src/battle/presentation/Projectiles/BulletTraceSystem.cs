/*
 * Two kinds of trace are served: those with a stored source position, and those whose source is an
 * entity with its own WorldPosition, read anew on each update. Both go through Draw, which gets
 * the end point from Ballistics and writes it to the trace's WorldPosition and line buffer.
 */
namespace Game.Battle.Presentation;

/// <summary>
/// Puts every trace at its target, with a line back to its source. One that lost an end stays as it is.
/// </summary>
public sealed class BulletTraceSystem(World world) : WorldSystem
{
    private readonly Query<BulletSourcePosition> fixedSources = Traces<BulletSourcePosition>(world);
    private readonly Query<BulletSource> liveSources = Traces<BulletSource>(world);
    private readonly Table<WorldPosition> positions = world.Table<WorldPosition>();
    private readonly Table<HitArea> hitAreas = world.Table<HitArea>();

    protected override void Update(float dt)
    {
        foreach (var (trace, source) in fixedSources)
            Draw(trace, source.Position);

        foreach (var (trace, source) in liveSources)
        {
            if (positions.TryGet(source.PositionEntity, out var muzzle))
                Draw(trace, muzzle.Position);
        }
    }

    private static Query<T> Traces<T>(World world) where T : struct =>
        world.Query<T>().With<BulletTrace>().With<AimTarget>().With<WorldPosition>().With<Buffer<LineRendererPoint>>();

    private void Draw(Entity trace, Vector3 source)
    {
        if (!Ballistics.TryGetEndPoint(positions, hitAreas, world.Get<AimTarget>(trace), source, out var end))
            return;
        positions.Edit(trace).Position = end;
        var points = world.Edit<Buffer<LineRendererPoint>>(trace);
        // Clearing first keeps the line at two points however often it is drawn. Points are
        // relative to the trace: source (0, 2, 0) and end (10, 2, 0) give (0, 0, 0) and (-10, 0,
        // 0).
        points.Clear();
        points.Add(Vector3.Zero);
        points.Add(source - end);
    }
}
