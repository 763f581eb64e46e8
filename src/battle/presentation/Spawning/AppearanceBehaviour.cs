using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Game.UI;

namespace Game.Battle.Presentation;

/// <summary>Lets an instance appear, and once its entity is gone, disappear and be destroyed.</summary>
public sealed class AppearanceBehaviour : Behaviour, IHybridComponent, IDisposable
{
    [Setting] private IAppearer? appearer;

    private bool isLeaving;

    private IAppearer Appearer => appearer ??= new AppearWithoutAnything();

    public void Bind(World em, CommandBuffer ecb, Entity entity) => ecb.Add(entity, this);

    public async Task DestroyDelayedAsync(float delaySeconds, CancellationToken cancellation)
    {
        await Loop.Delay(delaySeconds, cancellation);
        Owner.Destroy();
    }

    /// <summary>Called by the world when the behaviour leaves its entity.</summary>
    void IDisposable.Dispose()
    {
        isLeaving = true;
        if (IsAlive)
            DestroyDelayedAsync(Appearer.DisappearAnimated(Owner), DestroyToken).Launch();
    }

    protected override void FirstFrame()
    {
        if (!isLeaving)
            Appearer.AppearAnimated(Owner);
    }

    protected override void Destroyed() => (appearer as IDisposable)?.Dispose();
}
