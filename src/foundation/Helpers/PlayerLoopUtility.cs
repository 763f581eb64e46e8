using System.Diagnostics.CodeAnalysis;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Game.Foundation;

/// <summary>Step routines and frame callbacks for code that is not a behaviour.</summary>
public static class PlayerLoopUtility
{
    private static JustBehaviour? behaviourSharedInstance;

    /// <summary>Raised with the scaled frame time, once the host exists.</summary>
    public static event Action<float>? FrameUpdate;

    public static event Action<float>? FixedStepUpdate;

    public static bool IsApplicationQuitting => !Runtime.IsRunning;

    /// <summary>Runs a routine that outlives every scene; none while the application quits.</summary>
    public static StepRoutine? RunRoutine(IEnumerable<FrameWait> routine) =>
        !IsApplicationQuitting && TryGetBehaviour(out var host) ? host.Run(routine) : null;

    /// <summary>The host, made on first demand. While the application quits, only one that is still there.</summary>
    public static bool TryGetBehaviour([NotNullWhen(true)] out JustBehaviour? behaviour)
    {
        if (behaviourSharedInstance is not { IsInCurrentEngine: true })
        {
            behaviourSharedInstance = IsApplicationQuitting
                ? null
                : Runtime.Current.Scenes.Create(nameof(PlayerLoopUtility)).Add(new JustBehaviour());
        }
        behaviour = behaviourSharedInstance;
        return behaviour is not null;
    }

    public sealed class JustBehaviour : Behaviour
    {
        // A quitting engine keeps its host until its scenes close.
        internal bool IsInCurrentEngine =>
            IsAlive && (Runtime.IsQuitting || Runtime.IsRunning && Runtime == Runtime.Current);

        protected override void Wake() => Owner.KeepAcrossScenes();

        protected override void Tick() => Raise(FrameUpdate, Clock.Delta);

        protected override void FixedTick() => Raise(FixedStepUpdate, Clock.FixedStep);

        protected override void Destroyed()
        {
            // An engine that follows in this process starts afresh.
            if (Runtime.IsQuitting)
                (behaviourSharedInstance, FrameUpdate, FixedStepUpdate) = (null, null, null);
        }

        private static void Raise(Action<float>? subscribers, float seconds)
        {
            foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
                Guard.Call(subscriber, seconds);
        }
    }
}
