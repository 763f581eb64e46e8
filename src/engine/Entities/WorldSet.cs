using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Entities;

/// <summary>The worlds that run in every frame, each root group at its phase, on scaled time.</summary>
public sealed class WorldSet
{
    private readonly Roster<World> worlds = new();

    internal WorldSet(FrameLoop loop)
    {
        RunAt(FramePhase.WorldInitialization, world => world.Initialization.Run(loop.Clock.Delta));
        RunAt(FramePhase.WorldSimulation, world => world.Simulation.Run(loop.Clock.Delta));
        RunAt(FramePhase.WorldPresentation, world => world.Presentation.Run(loop.Clock.Delta));

        void RunAt(FramePhase phase, Action<World> run) => loop.Add(phase, () => worlds.Walk(run));
    }

    /// <summary>In the order they joined.</summary>
    public IReadOnlyList<World> Running
    {
        get
        {
            var running = new List<World>();
            worlds.Collect(running);
            return running;
        }
    }

    public void Add(World world) => worlds.Add(world);

    public void Remove(World world) => worlds.Remove(world);
}
