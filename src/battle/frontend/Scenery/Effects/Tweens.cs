/*
 * Plays the moves, turns and scalings of its settings on the targets that are alive. Signals are
 * raised on the first frame, on each tick and on trigger contacts, and content can connect them to
 * the public methods. The first frame also records the pose of each target, from which move goals
 * are reckoned and to which the resets return.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Triggers;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

/// <summary>Motions that content describes, and events from which it can start them.</summary>
public sealed partial class Tweens : Behaviour, ITriggerListener
{
    /// <summary>Only contacts with an object of this tag raise events.</summary>
    [Setting] private readonly string? objectTag;

    [Setting] private readonly AnimationSettings[] animationSettings = [];

    [Setting] public Signal OnStart { get; init; } = new();

    [Setting] public Signal OnUpdate { get; init; } = new();

    [Setting] public Signal OnEnter { get; init; } = new();

    [Setting] public Signal OnExit { get; init; } = new();

    [Setting] public Signal OnStay { get; init; } = new();

    /// <summary>
    /// Evaluated lazily: each loop tests the targets afresh, so those destroyed since the last call
    /// drop out, as do entries without a target.
    /// </summary>
    private IEnumerable<(AnimationSettings Settings, Transform Target)> Entries => animationSettings
        .Where(each => each.target is { IsAlive: true })
        .Select(each => (each, each.target!.Transform));

    /// <summary>
    /// Hides the inherited property of the same name, so inside this class a bare Transform is not
    /// the object's own transform. With a recorded position of (1, 0, 0) and an amount of (0, 2,
    /// 0), the goal is (1, 2, 0).
    /// </summary>
    public new void Transform() => Move(shareOfAmount: 1);

    /// <summary>
    /// A share of 0 leaves the recorded position as the goal. The way back is a tween as well, with
    /// the same delay, time, easing and looping.
    /// </summary>
    public void ResetTransform() => Move(shareOfAmount: 0);

    public void Scale()
    {
        foreach (var (settings, target) in Entries)
        {
            // The scale is not kept: when the tween completes, ResetScale snaps the target back to
            // its recorded scale.
            target.ScaleTo(settings.scaleAmount, settings.scaleTime, settings.scaleEaseType)
                .Looping(settings.scaleLoopAmount, settings.scaleLoopType)
                .Then(() => ResetScale(settings))
                .Play();
        }
    }

    public void ResetScale(AnimationSettings settings) => settings.target?.Transform.LocalScale = settings.defaultScale;

    public void Rotate()
    {
        foreach (var (settings, target) in Entries)
        {
            // Unlike in Scale, nothing puts the target back afterwards; that takes a call of
            // ResetRotate.
            target.TurnTo(settings.rotateAmount, settings.rotateTime, settings.rotateEaseType, settings.rotateMode)
                .Looping(settings.rotateLoopAmount, settings.rotateLoopType)
                .Play();
        }
    }

    /// <summary>
    /// Sets the rotation at once, without a tween.
    /// </summary>
    public void ResetRotate()
    {
        foreach (var (settings, target) in Entries)
            target.LocalRotation = settings.defaultRotation;
    }

    void ITriggerListener.TriggerEntered(SceneObject other) => RaiseFor(other, OnEnter);

    void ITriggerListener.TriggerStayed(SceneObject other) => RaiseFor(other, OnStay);

    void ITriggerListener.TriggerLeft(SceneObject other) => RaiseFor(other, OnExit);

    protected override void FirstFrame()
    {
        // Raised before the poses are recorded, so a handler that changes a target's pose at once
        // also changes what later resets return to.
        OnStart.Raise();
        foreach (var (settings, target) in Entries)
        {
            settings.defaultPosition = target.LocalPosition;
            settings.defaultRotation = target.LocalRotation;
            settings.defaultScale = target.LocalScale;
        }
    }

    protected override void Tick() => OnUpdate.Raise();

    private void RaiseFor(SceneObject other, Signal signal)
    {
        // Without a configured tag, no contact raises a signal.
        if (!string.IsNullOrEmpty(objectTag) && other.Tag == objectTag)
            signal.Raise();
    }

    /// <summary>
    /// Each entry is launched by itself, so the delays run side by side and not one after another.
    /// </summary>
    private void Move(float shareOfAmount)
    {
        foreach (var (settings, target) in Entries)
            MoveAsync(settings, target, shareOfAmount).Launch();
    }

    // The goal is worked out after the wait: OnStart may ask for a move before the defaults are recorded.
    private async Task MoveAsync(AnimationSettings settings, Transform target, float shareOfAmount)
    {
        await Loop.Delay(settings.transformDelay, DestroyToken);
        var goal = settings.defaultPosition + settings.transformAmount * shareOfAmount;
        target.MoveLocalTo(goal, settings.transformTime, settings.transformEaseType)
            .Looping(settings.transformLoopAmount, settings.transformLoopType)
            .Play();
    }
}
