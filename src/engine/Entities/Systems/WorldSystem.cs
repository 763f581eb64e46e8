namespace Dustroad.Engine.Entities;

/// <summary>One step of a world's frame. Its exception is logged, and the frame goes on.</summary>
public abstract class WorldSystem
{
    public bool IsEnabled { get; set; } = true;

    /// <summary>The system rests while this query is empty.</summary>
    protected virtual Query? Required => null;

    /// <param name="dt">The frame's duration in seconds.</param>
    public void Run(float dt)
    {
        if (IsEnabled && Required is not { IsEmpty: true })
            Guard.Call(static call => call.System.Update(call.dt), (System: this, dt));
    }

    protected abstract void Update(float dt);
}
