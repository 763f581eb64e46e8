namespace Game.Battle.Presentation;

/// <summary>Plays the waiting effects in the order they were asked for.</summary>
public sealed class ExplosiveSystem(World world) : WorldSystem
{
    private readonly Query<Exploder> exploders = world.Query<Exploder>();

    protected override void Update(float dt)
    {
        if (!exploders.TrySingle(out var exploder))
            return;
        var requests = world.Edit<Buffer<ExplosionRequest>>(exploder.Entity);
        foreach (var request in requests)
            world.Get<ExploderBehaviour>(exploder.Entity).Emit(request);
        requests.Clear();
    }
}
