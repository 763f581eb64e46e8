/*
 * One entry of a Tweens component: a target and the amounts, times, easing and looping of its
 * move, turn and scaling. The internal fields are not content; Tweens fills them from the target
 * on its first frame and resets to them.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

public sealed partial class Tweens
{
    public sealed class AnimationSettings
    {
        [Setting] public SceneObject? target;

        /// <summary>
        /// An offset from the recorded position, whereas scaleAmount is the scale to reach.
        /// </summary>
        [Setting] public Vector3 transformAmount;
        [Setting] public float transformTime;
        [Setting] public float transformDelay;
        [Setting] public Ease transformEaseType;
        [Setting] public int transformLoopAmount;
        [Setting] public LoopKind transformLoopType;

        [Setting] public Vector3 rotateAmount;
        [Setting] public TurnMode rotateMode;
        [Setting] public float rotateTime;
        [Setting] public Ease rotateEaseType;
        [Setting] public int rotateLoopAmount;
        [Setting] public LoopKind rotateLoopType;

        [Setting] public Vector3 scaleAmount;
        [Setting] public float scaleTime;
        [Setting] public Ease scaleEaseType;
        [Setting] public int scaleLoopAmount;
        [Setting] public LoopKind scaleLoopType;

        /// <summary>
        /// Until recorded, these stand for the origin, no turn and a scale of one.
        /// </summary>
        internal Vector3 defaultPosition;
        internal Quaternion defaultRotation = Quaternion.Identity;
        internal Vector3 defaultScale = Vector3.One;
    }
}
