using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Scenes;

/// <summary>A component of a scene object. An exception from any of its callbacks is logged.</summary>
public abstract class Behaviour : IPlaced
{
    [Setting] private bool enabled = true;

    private CancellationTokenSource? lifetime;
    private bool isAwake;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public Place Place { get; set; }

    /// <summary>The behaviour's own switch.</summary>
    public bool IsEnabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (isAwake)
                Refresh();
        }
    }

    /// <summary>Awake, switched on and on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool HasStarted { get; private set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Cancelled when the behaviour is destroyed.</summary>
    public CancellationToken DestroyToken => IsAlive ? (lifetime ??= new()).Token : new(canceled: true);

    protected Runtime Runtime => Owner.Runtime!;

    protected FrameLoop Loop => Runtime.Loop;

    protected Clock Clock => Runtime.Clock;

    /// <summary>Runs a step routine for as long as this behaviour lives.</summary>
    public StepRoutine Run(IEnumerable<FrameWait> steps) => new(steps, DestroyToken);

    /// <summary>Takes this behaviour off its object at the end of the frame.</summary>
    public void RemoveFromOwner() => Runtime.Lifecycle.AtDestruction(() =>
    {
        End();
        Owner.Remove(this);
    });

    /// <summary>Once, when the object first becomes active, even if this behaviour is switched off.</summary>
    protected virtual void Wake() { }

    protected virtual void Enabled() { }

    /// <summary>Once, before the first tick; services have been injected by now.</summary>
    protected virtual void FirstFrame() { }

    protected internal virtual void FixedTick() { }

    protected internal virtual void Tick() { }

    protected internal virtual void LateTick() { }

    protected virtual void Disabled() { }

    /// <summary>Only if the behaviour has woken. <see cref="DestroyToken"/> is already cancelled.</summary>
    protected virtual void Destroyed() { }

    internal void Refresh()
    {
        if (Owner.Runtime is null)
            return;
        if (!isAwake && IsAlive && Owner.IsActive)
        {
            isAwake = true;
            Guard.Call(static self => self.Wake(), this);
        }

        var shouldRun = IsAlive && enabled && Owner.IsActive;
        if (IsRunning == shouldRun)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Runtime.Lifecycle.Join(this);
            Guard.Call(static self => self.Enabled(), this);
        }
        else
        {
            Runtime.Lifecycle.Leave(this);
            Guard.Call(static self => self.Disabled(), this);
        }
    }

    internal void Start()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Guard.Call(static self => self.FirstFrame(), this);
    }

    internal void End()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        Guard.Call(static source => source?.Cancel(), lifetime);
        Refresh();
        if (isAwake)
            Guard.Call(static self => self.Destroyed(), this);
    }
}
