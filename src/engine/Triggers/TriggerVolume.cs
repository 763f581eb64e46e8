/*
 * Finds which volumes overlap and tells listeners on the volume's own object when another one
 * enters, stays or leaves. In each fixed step a volume first follows those in its inside list,
 * then tests the other running volumes and admits new ones. Subclasses supply the Solid that the
 * overlap test compares.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Triggers;

/// <summary>A region that notices, in each fixed step, the volumes of other objects that overlap it.</summary>
public abstract class TriggerVolume : Behaviour
{
    [Setting] private readonly Vector3 center;

    private readonly List<TriggerVolume> inside = [];
    private readonly List<TriggerVolume> candidates = [];

    private protected Vector3 WorldCenter => Transform.PointToWorld(center);

    private protected abstract Solid Solid { get; }

    protected internal override void FixedTick()
    {
        // Those inside come first, as they may have stopped running.
        candidates.Clear();
        candidates.AddRange(inside);
        // Indexes below this were inside before the step; later ones may repeat them, which the
        // Contains test filters out.
        var known = candidates.Count;
        Runtime.Scenes.CollectRunning(candidates);

        // A listener may stop this volume midway, and then the rest of the step is dropped.
        for (var i = 0; i < candidates.Count && IsRunning; i++)
        {
            var other = candidates[i];
            if (i < known)
                Follow(other);
            else if (other.Owner != Owner && !inside.Contains(other) && Touches(other))
                Admit(other);
        }
    }

    /// <summary>
    /// Listeners are not told of a leave here, and volumes that still overlap after a restart enter
    /// anew.
    /// </summary>
    protected override void Disabled() => inside.Clear();

    private bool Touches(TriggerVolume other) => other.IsRunning && Solid.Overlaps(other.Solid);

    private void Admit(TriggerVolume other)
    {
        // Listed before the call, so that a listener that disables this volume clears this entry
        // too.
        inside.Add(other);
        Tell(other, static contact => contact.Listener.TriggerEntered(contact.Other));
    }

    private void Follow(TriggerVolume other)
    {
        if (Touches(other))
        {
            Tell(other, static contact => contact.Listener.TriggerStayed(contact.Other));
            return;
        }
        inside.Remove(other);
        Tell(other, static contact => contact.Listener.TriggerLeft(contact.Other));
    }

    private void Tell(TriggerVolume other, Action<(ITriggerListener Listener, SceneObject Other)> call)
    {
        for (var i = 0; i < Owner.Behaviours.Count; i++)
        {
            if (Owner.Behaviours[i] is { IsRunning: true } and ITriggerListener listener)
                Guard.Call(call, (listener, other.Owner));
        }
    }
}

public sealed class BoxVolume : TriggerVolume
{
    [Setting] private readonly Vector3 size = Vector3.One;

    /// <summary>
    /// Abs keeps mirrored objects valid: size 2 at scale -3 gives a half size of 3.
    /// </summary>
    private protected override Solid Solid =>
        new(WorldCenter, Transform.Rotation, Vector3.Abs(size * Transform.Scale) / 2, 0);
}

/// <summary>It stays a sphere, and grows with the largest of its object's scales.</summary>
public sealed class SphereVolume : TriggerVolume
{
    [Setting, Limit(0)] private readonly float radius = 0.5f;

    private protected override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Transform.Scale);
            var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            // The zero half size is what makes Solid treat this as a sphere. A radius of 0.5 at
            // scale (1, -3, 2) gives 1.5.
            return new(WorldCenter, Quaternion.Identity, Vector3.Zero, radius * largest);
        }
    }
}
