using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Particles;

/// <summary>Emits small models that live in world space. This half decides when; the other, how they move.</summary>
public sealed partial class ParticleSystem : Behaviour, IAfterRead
{
    /// <summary>Particles a second.</summary>
    [Setting, Limit(0), AtMost(10_000)] private readonly float rate;

    /// <summary>Particles for each unit that the object travels.</summary>
    [Setting, Limit(0), AtMost(10_000)] private readonly float ratePerUnit;

    [Setting] private readonly Burst[] bursts = [];

    /// <summary>Seconds of emission, or of one loop.</summary>
    [Setting, Limit(0.01)] private readonly float duration = 1;

    [Setting] private readonly bool loop;
    [Setting] private readonly bool playOnWake = true;

    /// <summary>Destroys the object once this system and those below have played and have no particles left.</summary>
    [Setting] private readonly bool destroyWhenDone;

    private float time;
    private float owed;
    private bool hasPlayed;

    // Unknown until a frame has ended: a new object is often moved to its place after it wakes.
    private Vector3? lastPosition;

    public IReadOnlyList<Burst> Bursts => bursts;

    /// <summary>Switched off, the system emits only what <see cref="Emit"/> asks for.</summary>
    [Setting] public bool IsEmissionOn { get; set; } = true;

    public bool IsPlaying { get; private set; }

    private bool IsIdle => !IsRunning || !IsPlaying && count == 0;

    /// <summary>Starts this system and those below it from their beginning. Live particles stay.</summary>
    public void Play() => ForAllBelow(Owner, static system => system.Begin());

    /// <summary>Ends emission here and below. Live particles finish their life.</summary>
    public void Stop() => ForAllBelow(Owner, static system => system.IsPlaying = false);

    /// <summary>Emits at once, in the system's shape around a point of the world.</summary>
    public void Emit(Vector3 position, int amount)
    {
        for (var i = 0; i < amount; i++)
            Spawn(position, 0);
    }

    // Many bursts would otherwise multiply the bound of one. The burst that brings the total over it is the one told.
    void IAfterRead.AfterRead()
    {
        var particles = 0f;
        foreach (var burst in bursts)
        {
            if ((particles += MathF.Max(burst.Count.Min, burst.Count.Max)) > Burst.Most)
            {
                throw new ContentException(
                    burst.Place, $"the bursts of a particle system may emit only {Burst.Most} particles in all");
            }
        }
    }

    protected override void Enabled()
    {
        // After every phase that moves objects, so that a trail begins where its object is drawn.
        Loop.Add(FramePhase.PostLate, Step);
        if (playOnWake)
            Begin();
    }

    protected override void Disabled()
    {
        Loop.Remove(FramePhase.PostLate, Step);
        (IsPlaying, count, shown) = (false, 0, 0);
    }

    private static void ForAllBelow(SceneObject root, Action<ParticleSystem> visit)
    {
        for (var i = 0; i < root.Behaviours.Count; i++)
        {
            if (root.Behaviours[i] is ParticleSystem system)
                visit(system);
        }
        for (var i = 0; i < root.Children.Count; i++)
            ForAllBelow(root.Children[i], visit);
    }

    private void Begin() => (IsPlaying, hasPlayed, time, owed, lastPosition) = (true, true, 0, 0, null);

    private void Step()
    {
        AgeParticles(Clock.Delta);
        if (IsPlaying)
            RunEmission(Clock.Delta);
        shown = count;

        if (destroyWhenDone && hasPlayed && IsIdle && Owner.GetAllBelow<ParticleSystem>().All(each => each.IsIdle))
            Owner.Destroy();
    }

    private void RunEmission(float delta)
    {
        var position = Transform.Position;
        if (IsEmissionOn)
            EmitAlong(lastPosition ?? position, position, loop ? delta : MathF.Min(delta, duration - time));
        lastPosition = position;

        var since = time;
        time += delta;
        EmitBursts(since, position);
        while (loop && time >= duration)
        {
            time -= duration;
            EmitBursts(0, position);
        }
        IsPlaying = loop || time < duration || HasBurstAhead();
    }

    // Each particle starts where and when it fell due within the frame, so a trail is even at any frame rate.
    private void EmitAlong(Vector3 from, Vector3 to, float seconds)
    {
        seconds = MathF.Max(0, seconds);
        var due = rate * seconds + ratePerUnit * Vector3.Distance(from, to);
        if (!float.IsFinite(due))
            return;
        for (var next = 1 - owed; next <= due && count < capacity; next++)
            Spawn(Vector3.Lerp(from, to, next / due), seconds * (1 - next / due));
        owed = (owed + due) % 1;
    }

    private void EmitBursts(float since, Vector3 position)
    {
        foreach (var burst in bursts)
        {
            if (IsEmissionOn && burst.Time >= since && burst.Time < time)
                Emit(position, (int)(burst.Count.Pick(Runtime.Random) + 0.5f));
        }
    }

    private bool HasBurstAhead()
    {
        foreach (var burst in bursts)
        {
            if (burst.Time >= time)
                return true;
        }
        return false;
    }
}
