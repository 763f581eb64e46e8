/*
 * Scales its object to 1.4 and back to 1 within a tenth of a second, once, on the first frame.
 */
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

/// <summary>Gives its object one quick pulse.</summary>
public sealed class Revealer : Behaviour
{
    protected override void FirstFrame() =>
        new Sequence(Owner)
            .Next(Transform.ScaleTo(1.4f, 0.05f, Ease.QuadOut))
            .Next(Transform.ScaleTo(1, 0.05f, Ease.BackIn))
            .Play();
}
