using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Dustroad.Engine.Animation;

/// <summary>The keys of one target, each written as <c>[time, value]</c>.</summary>
public sealed class Track : IPlaced, IAfterRead
{
    /// <summary>The animator's own object, unless another is named.</summary>
    [Setting] public Transform? Target { get; init; }

    /// <summary>Offsets from the rest position.</summary>
    [Setting, AtMost(5000)] public Key[] Position { get; init; } = [];

    /// <summary>Degrees about the target's own axes; 0 to 360 is a whole turn.</summary>
    [Setting, AtMost(5000)] public Key[] Rotation { get; init; } = [];

    /// <summary>Factors of the rest scale, or the scale itself for a target that rests at 0.</summary>
    [Setting, AtMost(5000)] public Key[] Scale { get; init; } = [];

    /// <summary>From each key to the next.</summary>
    [Setting] public Ease Ease { get; init; }

    public Place Place { get; set; }

    internal float Length => MathF.Max(EndOf(Position), MathF.Max(EndOf(Rotation), EndOf(Scale)));

    public void AfterRead()
    {
        if (!IsInOrder(Position) || !IsInOrder(Rotation) || !IsInOrder(Scale))
            throw new ContentException(Place, "the keys of a track must be in order of time");
    }

    internal void AddTo(Pose pose, float time)
    {
        if (Position.Length > 0)
            pose.Move(Sample(Position, time));
        if (Rotation.Length > 0)
            pose.Turn(Sample(Rotation, time));
        if (Scale.Length > 0)
            pose.Stretch(Sample(Scale, time));
    }

    private static float EndOf(Key[] keys) => keys is [.., var last] ? last.Time : 0;

    private static bool IsInOrder(Key[] keys) =>
        keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time);

    private Vector3 Sample(Key[] keys, float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Vector3.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    public readonly record struct Key(
        [property: Setting, Limit(0)] float Time, [property: Setting(Required = true)] Vector3 Value);
}
