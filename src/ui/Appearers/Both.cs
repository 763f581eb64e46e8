/*
 * Passes each call on to its two optional parts and reports the longer of their times, so parts of
 * 0.2 and 0.5 seconds give 0.5. Both are called before the comparison, so both effects start; a
 * missing part counts as 0.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>Two effects at once, which take as long as the longer.</summary>
[FormerName("Together")]
public sealed class Both : IAppearer, IDisposable
{
    [Setting, FormerName("a")] private readonly IAppearer? andThis;
    [Setting, FormerName("b")] private readonly IAppearer? andThat;

    public float AppearAnimated(SceneObject root) =>
        MathF.Max(andThis?.AppearAnimated(root) ?? 0, andThat?.AppearAnimated(root) ?? 0);

    public float DisappearAnimated(SceneObject root) =>
        MathF.Max(andThis?.DisappearAnimated(root) ?? 0, andThat?.DisappearAnimated(root) ?? 0);

    /// <summary>
    /// The appearer interface does not include disposal, so each part is asked whether it supports
    /// it.
    /// </summary>
    public void Dispose()
    {
        (andThis as IDisposable)?.Dispose();
        (andThat as IDisposable)?.Dispose();
    }
}
