using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Tweening;

/// <summary>Advances the playing tweens in each update, after the behaviours, in the order they were played.</summary>
public sealed class TweenPlayer
{
    private readonly Roster<Tween> playing = new();

    internal TweenPlayer(FrameLoop loop)
    {
        Action<Tween> advance = tween => tween.Advance(loop.Clock.Delta);
        loop.Add(FramePhase.Update, () => playing.Walk(advance));
    }

    /// <summary>A figure that keeps growing is a leak.</summary>
    public int Count => playing.Count;

    internal void Add(Tween tween) => playing.Add(tween);

    internal void Remove(Tween tween) => playing.Remove(tween);
}
