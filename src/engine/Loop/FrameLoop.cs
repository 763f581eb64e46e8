namespace Dustroad.Engine.Loop;

/// <summary>Runs the phases of a frame: in each, first its callbacks and then the waits that are over.</summary>
public sealed class FrameLoop
{
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly Roster<Action>[] callbacks = [.. Phases.Select(_ => new Roster<Action>())];
    private readonly WaitList[] waits = [.. Phases.Select(_ => new WaitList())];
    private readonly MainThreadContext context = new();

    /// <summary>The thread that creates the loop becomes the main thread.</summary>
    public FrameLoop(Clock clock)
    {
        Clock = clock;
        SynchronizationContext.SetSynchronizationContext(context);
        Add(FramePhase.EarlyUpdate, context.RunPosted);
    }

    public Clock Clock { get; }

    /// <summary>How many callbacks and waits the loop holds; a figure that keeps growing is a leak.</summary>
    public int Load => callbacks.Sum(phase => phase.Count) + waits.Sum(phase => phase.Count);

    public void Add(FramePhase phase, Action callback) => callbacks[(int)phase].Add(callback);

    public void Remove(FramePhase phase, Action callback) => callbacks[(int)phase].Remove(callback);

    /// <summary>Runs one frame that lasted the given seconds.</summary>
    public void Step(float elapsed)
    {
        SynchronizationContext.SetSynchronizationContext(context);
        Clock.Advance(elapsed);
        foreach (var phase in Phases)
        {
            if (phase != FramePhase.FixedStep)
                Run(phase);
            else
                while (Clock.TakeFixedStep())
                    Run(phase);
        }
    }

    internal void Resume(FramePhase phase, FrameWait wait, Action continuation) =>
        waits[(int)phase].Add(wait, continuation);

    private void Run(FramePhase phase)
    {
        callbacks[(int)phase].Walk(static callback => callback());
        waits[(int)phase].ResumeFinished();
    }
}
