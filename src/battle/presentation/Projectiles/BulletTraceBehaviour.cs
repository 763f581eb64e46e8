/*
 * Gives a projectile entity the aim, duration and line data of a trace. Bind needs a living line
 * renderer and the firing weapon's muzzle and aim; without them it adds nothing.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Rendering;
using Game.Foundation;

namespace Game.Battle.Presentation;

/// <summary>Makes a projectile a line from the muzzle to the target, which hits when its time is over.</summary>
public sealed class BulletTraceBehaviour : Behaviour, IHybridComponent
{
    [Setting(Required = true)] private readonly LineRenderer? trace;
    [Setting, Limit(0)] private readonly float duration;

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        if (trace is not { IsAlive: true } || !Ballistics.TryGetOrigin(em, entity, out var muzzle, out var aim))
            return;

        // A lasting trace keeps the muzzle entity, whose position can change, while an instant one
        // stores the position of this moment.
        if (duration > NearZero.Limit)
            ecb.Add(entity, new BulletSource(muzzle.MuzzleEndEntity));
        else if (em.TryGetComponent(muzzle.MuzzleEndEntity, out WorldPosition source))
            ecb.Add(entity, new BulletSourcePosition(source.Position));

        ecb.Add(entity, aim);
        ecb.Add<BulletTrace>(entity);
        // Keeps the duration above 0, even for an instant trace.
        ecb.Add(entity, new BulletFixedDuration(MathF.Max(duration, NearZero.Limit)));
        ecb.Drive(entity, Transform, new WorldPosition());
        ecb.Add<Buffer<LineRendererPoint>>(entity);
        ecb.Add(entity, trace);
        // Drops any points that the renderer already holds.
        trace.SetPoints([]);
    }
}
