using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Tweening;

public enum LoopKind
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    ToAndFro,

    /// <summary>Every loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>A tween of one value, from whatever that value is when the motion begins.</summary>
/// <param name="begin">Reads the start, and returns what sets the value for a share of the way.</param>
public sealed class Motion(SceneObject owner, float seconds, Ease ease, Func<Action<float>> begin) : Tween(owner)
{
    private Action<float>? apply;
    private LoopKind loopKind;

    private protected override double PassLength => Math.Max(0, seconds);

    /// <param name="count"><see cref="Tween.Forever"/> never ends; 0 plays once, like 1.</param>
    public Motion Looping(int count, LoopKind kind = LoopKind.Restart)
    {
        (Loops, loopKind) = (count == 0 ? 1 : count, kind);
        return this;
    }

    internal override void Rewind() => apply?.Invoke(0);

    private protected override void Show(long pass, double time)
    {
        var t = time < PassLength ? (float)(time / PassLength) : 1;
        (apply ??= begin())(loopKind switch
        {
            LoopKind.ToAndFro when pass % 2 == 1 => ease.At(1 - t),
            LoopKind.Incremental => pass + ease.At(t),
            _ => ease.At(t),
        });
    }
}
