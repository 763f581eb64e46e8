namespace Game.Battle.Presentation;

/// <summary>Lets an animation event on a child reach the explosive above it, if there is one.</summary>
public sealed class ExplosiveBehaviourProxy : Behaviour
{
    private ExplosiveBehaviour? explosiveBehaviour;

    public void Emit() => explosiveBehaviour?.Emit();

    public void EmitFX(ExplosionId explosionId) => explosiveBehaviour?.EmitFX(explosionId);

    protected override void Wake() => explosiveBehaviour = Owner.GetAbove<ExplosiveBehaviour>();
}
