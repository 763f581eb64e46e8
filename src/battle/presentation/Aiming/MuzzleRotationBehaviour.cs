using Dustroad.Engine.Assets;

namespace Game.Battle.Presentation;

/// <summary>The arc is in degrees, counted from +x toward +y; a range of 360 or more is no limit.</summary>
public readonly record struct MuzzleRotation(
    Entity MuzzleRotationEntity, float MuzzleRotationRange, float MuzzleRotationCenter);

/// <summary>Turns one part about z, within an arc, so that its +x points at the target.</summary>
[Needs(typeof(WeaponBehaviour))]
public sealed class MuzzleRotationBehaviour : Behaviour, IHybridComponentWithAuxiliary
{
    [Setting(Required = true)] private readonly Transform? muzzleRotation;
    [Setting] private readonly float muzzleRotationRange = 360;
    [Setting] private readonly float muzzleRotationCenter;

    public void Bind(World em, CommandBuffer ecb, Entity entity, Buffer<LinkedEntity> auxiliary)
    {
        if (muzzleRotation is not { Owner.IsAlive: true })
            return;
        var part = ecb.CreateTurningPart(auxiliary, muzzleRotation);
        ecb.Add(entity, new MuzzleRotation(part, muzzleRotationRange, muzzleRotationCenter));
        ecb.Add<AimTarget>(entity);
    }
}
