/*
 * Ties a scene object to its battle entity as a target. Bind stores the ellipsoid as a HitArea,
 * which the aiming and projectile code reads, and adds this behaviour itself, so that
 * HitAreaNotificationSystem can find it and call NotifyHit.
 */
using Dustroad.Engine.Animation;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Diagnostics;
using Game.Foundation;

namespace Game.Battle.Presentation;

/// <summary>Makes an equipment the thing that weapons aim at, and plays its reaction to a hit.</summary>
public sealed class HitAreaBehaviour : Behaviour, IHybridComponent, IAfterRead, IDebugDrawable
{
    private const float SmallestRadius = 0.01f;

    private static readonly int IdHit = Animator.IdOf("Hit");

    [Setting] private readonly Animator? animator;
    [Setting] private readonly Signal onHit = new();
    [Setting] private readonly Vector3 hitCenter;
    [Setting] private Vector3 hitRadius;

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        ecb.Follow(entity, Transform);
        ecb.Add(entity, new HitArea(hitCenter, hitRadius));
        ecb.Add(entity, this);
    }

    public void NotifyHit()
    {
        // The signal below is raised even when there is no living animator.
        if (animator is { IsAlive: true })
            animator.Trigger(IdHit);
        onHit.Raise();
    }

    public Vector3 GetWorldPositionCenter() => Transform.PointToWorld(hitCenter);

    /// <summary>A point on the ellipsoid's surface.</summary>
    public Vector3 GetLocalPositionRandom() => hitCenter + hitRadius * Runtime.Random.OnUnitSphere();

    /// <summary>
    /// HitArea.ClosestPointOnEllipsoid divides by the radius, so no axis may be 0. MaxNumber also
    /// replaces NaN: (2, 0, NaN) becomes (2, 0.01, 0.01).
    /// </summary>
    void IAfterRead.AfterRead() => hitRadius = Vector3.MaxNumber(hitRadius, new(SmallestRadius));

    void IDebugDrawable.DrawDebug(IDebugCanvas canvas)
    {
        (canvas.Matrix, canvas.Color) = (Transform.ToWorld, new(1, 0, 0, 1));
        GizmosPlus.DrawSphere(hitCenter, hitRadius);
    }
}
