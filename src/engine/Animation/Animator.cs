using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Animation;

/// <summary>
/// Plays keyframe clips on top of the pose that its targets have when it wakes. Parameters take effect, and events are
/// raised, only in the animation phase of a frame.
/// </summary>
public sealed class Animator : Behaviour, IAfterRead
{
    public const float MostSpeed = 1000;

    [Setting] private readonly Clip[] clips = [];

    private readonly Parameters parameters = new();

    private Playback[] playbacks = [];
    private Pose[] poses = [];

    [Setting, Limit(0), AtMost(MostSpeed)] public float Speed { get; set; } = 1;

    /// <summary>The id of a parameter's name, the same in every animator and every run.</summary>
    public static int IdOf(string name) => name.Aggregate(17, static (hash, letter) => hash * 16777619 ^ letter);

    public void Trigger(string name) => Trigger(IdOf(name));

    public void Trigger(int id) => parameters.Triggers.Add(id);

    public void Set(int id, bool value) => Set(id, value ? 1 : 0);

    public void Set(int id, int value) => parameters.Values[id] = value;

    /// <summary>What the events of a trigger's clips call; for content rules.</summary>
    public IEnumerable<BoundCall> CallsAfter(string trigger) => clips
        .Where(clip => clip.Trigger == trigger)
        .SelectMany(clip => clip.Events)
        .SelectMany(cue => cue.Signal.Bound);

    void IAfterRead.AfterRead()
    {
        var loops = clips.Where(clip => clip.Loop && clip.Length > 0);
        if (loops.FirstOrDefault(clip => Speed * clip.Events.Length / clip.Length > Clip.MostEventsASecond) is { } fast)
        {
            throw new ContentException(fast.Place,
                $"at the animator's speed, a clip that loops may raise only {Clip.MostEventsASecond} events a second");
        }
    }

    protected override void Wake()
    {
        var byTarget = new Dictionary<Transform, Pose>();
        playbacks = [.. clips.Select(clip => new Playback(clip, [.. clip.Tracks.Select(PoseOf)], Runtime.Random))];
        poses = [.. byTarget.Values];

        Pose PoseOf(Track track)
        {
            var target = track.Target ?? Transform;
            return byTarget.GetValueOrDefault(target) ?? (byTarget[target] = new(target));
        }
    }

    protected override void Enabled() => Loop.Add(FramePhase.Animation, Step);

    protected override void Disabled() => Loop.Remove(FramePhase.Animation, Step);

    private void Step()
    {
        // Triggers are spent before any event is raised, so that one set by an event waits for the next frame.
        foreach (var playback in playbacks)
            playback.Follow(parameters);
        parameters.Triggers.Clear();

        foreach (var playback in playbacks)
            playback.Advance(Clock.Delta * MathF.Max(0, Speed));
        foreach (var pose in poses)
            pose.Apply();
    }
}
