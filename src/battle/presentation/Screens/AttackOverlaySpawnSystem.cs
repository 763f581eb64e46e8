namespace Game.Battle.Presentation;

/// <summary>Shows every resolved hit where its projectile ended.</summary>
public sealed class AttackOverlaySpawnSystem(World world) : WorldSystem
{
    private readonly Query<AttackOverlaySpawner> bridges = world.Query<AttackOverlaySpawner>();
    private readonly Query<Attack> positioned = world.Query<Attack>().With<WorldPosition>();
    private readonly Query<Attack> placed = world.Query<Attack>().With<Placement>();

    protected override Query Required { get; } = world.Query<Attack>();

    protected override void Update(float dt)
    {
        if (!bridges.TrySingle(out var bridge) ||
            world.Get<AttackOverlaySpawnerBehaviour>(bridge.Entity).AttackOverlay is not { IsAlive: true } overlay)
            return;

        foreach (var (projectile, attack) in positioned)
        {
            if (!IsUndrawnTrace(projectile))
                overlay.ShowAttack(attack, world.Get<WorldPosition>(projectile).Position);
        }
        foreach (var (projectile, attack) in placed)
            overlay.ShowAttack(attack, world.Get<Placement>(projectile).Position);
    }

    // It never found its target, and still stands at the world's origin, where a label would mean nothing.
    private bool IsUndrawnTrace(Entity projectile) =>
        world.Table<Buffer<LineRendererPoint>>().TryGet(projectile, out var points) && points.Count == 0;
}
