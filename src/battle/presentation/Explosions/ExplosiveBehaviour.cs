using Dustroad.Engine.Assets;

namespace Game.Battle.Presentation;

/// <summary>Lets the events of a template ask the battle's exploder for an effect.</summary>
public sealed class ExplosiveBehaviour : Behaviour, IHybridComponent
{
    /// <summary>Where the effect is played, if not at this object.</summary>
    [Setting] private readonly Transform? pivot;

    [Setting] private readonly ExplosionId fx;

    private Query<Buffer<ExplosionRequest>>? exploderQuery;

    public void Bind(World em, CommandBuffer ecb, Entity entity) =>
        exploderQuery = em.Query<Buffer<ExplosionRequest>>();

    public void Emit() => EmitFX(fx);

    public void EmitFX(ExplosionId explosionId)
    {
        if (exploderQuery is null || !exploderQuery.TrySingle(out var requests))
            return;
        var origin = pivot is { Owner.IsAlive: true } ? pivot : Transform;
        requests.Edit().Add(new(explosionId, origin.Position, origin.Right));
    }
}
