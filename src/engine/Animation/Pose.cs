using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Animation;

/// <summary>Gathers what the clips of a frame ask of one target. A channel that none drives is left alone.</summary>
internal sealed class Pose(Transform target)
{
    private readonly Vector3 restPosition = target.LocalPosition;
    private readonly Quaternion restRotation = target.LocalRotation;
    private readonly Vector3 restScale = target.LocalScale;

    private Channels now;
    private Channels before;

    public void Move(Vector3 offset) => now.Offset = now.Offset.GetValueOrDefault() + offset;

    public void Turn(Vector3 angles) => now.Angles = now.Angles.GetValueOrDefault() + angles;

    public void Stretch(Vector3 factor) => now.Factor = now.Factor.GetValueOrDefault(Vector3.One) * factor;

    /// <summary>A channel that was driven until the last frame is put back to rest.</summary>
    public void Apply()
    {
        if ((now.Offset ?? before.Offset) is not null)
            target.LocalPosition = restPosition + now.Offset.GetValueOrDefault();
        if ((now.Angles ?? before.Angles) is not null)
            target.LocalRotation = restRotation * Rotations.FromAngles(now.Angles.GetValueOrDefault());
        if (now.Factor is { } factor)
            target.LocalScale = restScale == Vector3.Zero ? factor : restScale * factor;
        else if (before.Factor is not null)
            target.LocalScale = restScale;
        (before, now) = (now, default);
    }

    private record struct Channels(Vector3? Offset, Vector3? Angles, Vector3? Factor);
}
