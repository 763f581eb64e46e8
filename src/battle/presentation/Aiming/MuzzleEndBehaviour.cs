using Dustroad.Engine.Assets;

namespace Game.Battle.Presentation;

/// <summary>Names the entity whose <see cref="WorldPosition"/> follows the weapon's muzzle.</summary>
public readonly record struct MuzzleEnd(Entity MuzzleEndEntity);

/// <summary>Marks the point from which a weapon's projectiles leave. Without it, it neither turns nor hits.</summary>
[Needs(typeof(WeaponBehaviour))]
public sealed class MuzzleEndBehaviour : Behaviour, IHybridComponentWithAuxiliary
{
    [Setting(Required = true)] private readonly Transform? muzzleEnd;

    public void Bind(World em, CommandBuffer ecb, Entity entity, Buffer<LinkedEntity> auxiliary)
    {
        if (muzzleEnd is not { Owner.IsAlive: true })
            return;
        var part = ecb.CreatePart(auxiliary);
        ecb.Follow(part, muzzleEnd);
        ecb.Add(entity, new MuzzleEnd(part));
    }
}
