using Dustroad.Engine.Assets;

namespace Game.Battle.Presentation;

/// <param name="DampRate">The share of the remaining turn that is made in a second.</param>
public readonly record struct MuzzleRotationSeparated(
    Entity YawMuzzleRotationEntity, Entity PitchMuzzleRotationEntity, float DampRate);

/// <summary>A turret: the yaw part turns its +z toward the target, and the pitch part points its +y at it.</summary>
public sealed class MuzzleRotationSeparatedBehaviour : Behaviour, IHybridComponentWithAuxiliary
{
    [Setting(Required = true)] private readonly Transform? yawMuzzleRotation;
    [Setting(Required = true)] private readonly Transform? pitchMuzzleRotation;
    [Setting, Limit(0)] private readonly float rotationDuration;

    public void Bind(World em, CommandBuffer ecb, Entity entity, Buffer<LinkedEntity> auxiliary)
    {
        if (yawMuzzleRotation is not { Owner.IsAlive: true } || pitchMuzzleRotation is not { Owner.IsAlive: true })
            return;
        var yaw = ecb.CreateTurningPart(auxiliary, yawMuzzleRotation);
        var pitch = ecb.CreateTurningPart(auxiliary, pitchMuzzleRotation);
        var dampRate = rotationDuration < NearZero.Limit ? float.MaxValue : 1 / rotationDuration;
        ecb.Add(entity, new MuzzleRotationSeparated(yaw, pitch, dampRate));
        ecb.Add<AimTarget>(entity);
    }
}
