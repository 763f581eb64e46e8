/*
 * Connects behaviours and services to the frame loop. Join puts a behaviour on the running roster
 * and, if it has not started, in a queue that the first-frame phase empties. The fixed, update and
 * late phases walk the roster, while destructions wait in their own queue for the destruction
 * phase.
 */
using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Scenes;

/// <summary>Gives the running behaviours their calls in each frame, and carries out deferred destruction.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Action> serviceStarts = new();
    private readonly Queue<Behaviour> starting = new();
    private readonly Queue<Action> destructions = new();

    public Lifecycle(FrameLoop loop)
    {
        Each(FramePhase.FixedStep, static behaviour => behaviour.FixedTick());
        Each(FramePhase.Update, static behaviour => behaviour.Tick());
        Each(FramePhase.LateUpdate, static behaviour => behaviour.LateTick());
        loop.Add(FramePhase.FirstFrame, () =>
        {
            // Services go first, and the queues are looked at again after each call. If a
            // behaviour's Start queues a service, that service starts before the next behaviour
            // does.
            while (serviceStarts.Count + starting.Count > 0)
            {
                if (serviceStarts.TryDequeue(out var start))
                    Guard.Call(start);
                else
                    starting.Dequeue().Start();
            }
        });
        loop.Add(FramePhase.Destruction, () =>
        {
            // A destruction queued by another one runs in this same pass.
            while (destructions.TryDequeue(out var destroy))
                destroy();
        });

        void Each(FramePhase phase, Action<Behaviour> call)
        {
            // Built once per phase, so frames reuse the delegate. A behaviour that joined but has
            // not started gets no ticks.
            Action<Behaviour> callIfStarted = behaviour =>
            {
                if (behaviour.HasStarted)
                    call(behaviour);
            };
            loop.Add(phase, () => Running.Walk(callIfStarted));
        }
    }

    public Roster<Behaviour> Running { get; } = new();

    public void Join(Behaviour behaviour)
    {
        Running.Add(behaviour);
        if (!behaviour.HasStarted)
            starting.Enqueue(behaviour);
    }

    public void Leave(Behaviour behaviour) => Running.Remove(behaviour);

    public void BeforeFirstFrames(Action start) => serviceStarts.Enqueue(start);

    public void AtDestruction(Action destroy) => destructions.Enqueue(destroy);
}
