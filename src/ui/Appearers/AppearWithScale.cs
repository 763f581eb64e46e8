using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.UI;

/// <summary>Grows from whatever scale the template starts with, and shrinks away.</summary>
public sealed class AppearWithScale : IAppearer, IDisposable
{
    // Not 0, so that what hangs below can still be placed in the world.
    private const float Vanished = 1f / 4096;

    /// <summary>The root is scaled, unless this is set.</summary>
    [Setting] private readonly Transform? transform;

    [Setting, Limit(0)] private readonly float duration;

    private Tween? tween;

    public float AppearAnimated(SceneObject root) => ScaleTo(root, 1, Ease.BackOut);

    public float DisappearAnimated(SceneObject root) => ScaleTo(root, Vanished, Ease.BackIn);

    public void Dispose() => tween?.Kill();

    private float ScaleTo(SceneObject? root, float scale, Ease ease)
    {
        tween?.Kill();
        var target = transform is { Owner.IsAlive: true } ? transform : root?.Transform;
        if (target is not { Owner.IsAlive: true })
            return 0;
        tween = target.ScaleTo(scale, duration, ease).Play();
        return duration;
    }
}
