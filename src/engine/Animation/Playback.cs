namespace Dustroad.Engine.Animation;

/// <summary>
/// The progress of one clip. No event is lost: a long frame raises all that it passes, and a restart first raises
/// those that the interrupted run still owed, so a weapon triggered faster than its clip still fires every time.
/// </summary>
/// <param name="poses">One for each track of the clip.</param>
internal sealed class Playback(Clip clip, Pose[] poses, Random random)
{
    private readonly float length = clip.Length;
    private readonly int? trigger = IdOf(clip.Trigger);
    private readonly int? selector = IdOf(clip.When?.Parameter);
    private readonly int? gate = IdOf(clip.While);

    private bool isPlaying;
    private bool mustStart;
    private float time;
    private int nextEvent;

    private bool IsSelected(Parameters parameters) =>
        selector is not { } id || parameters.Values.GetValueOrDefault(id) == clip.When!.Value.Value;

    public void Follow(Parameters parameters)
    {
        if (gate is { } gateId && parameters.Values.GetValueOrDefault(gateId) == 0)
            isPlaying = false;
        else
            mustStart = trigger is { } id ? parameters.Triggers.Contains(id) && IsSelected(parameters) : !isPlaying;
    }

    public void Advance(float delta)
    {
        var isFirstFrame = mustStart;
        if (isFirstFrame)
            Start();
        if (!isPlaying)
            return;

        time += delta;
        RaiseUpTo(time);
        if (clip.Loop && length > 0 && clip.Events.Length == 0)
            time %= length; // Passes that raise nothing are skipped at once, however many a frame holds.
        while (clip.Loop && length > 0 && time >= length)
        {
            (time, nextEvent) = (time - length, 0);
            RaiseUpTo(time);
        }

        isPlaying = trigger is null || time < length;
        if (isPlaying)
            Show(time);
        else if (isFirstFrame)
            Show(length / 2); // A flash shorter than the frame is still seen once.
    }

    private static int? IdOf(string? name) => name is null ? null : Animator.IdOf(name);

    private void Show(float moment)
    {
        for (var i = 0; i < poses.Length; i++)
            clip.Tracks[i].AddTo(poses[i], moment);
    }

    private void Start()
    {
        if (isPlaying)
            RaiseUpTo(length);
        (isPlaying, mustStart, nextEvent) = (true, false, 0);
        time = clip.RandomPhase ? random.Between(0, length) : 0;
        while (nextEvent < clip.Events.Length && clip.Events[nextEvent].Time < time)
            nextEvent++;
    }

    private void RaiseUpTo(float moment)
    {
        while (nextEvent < clip.Events.Length && clip.Events[nextEvent].Time <= moment)
            clip.Events[nextEvent++].Signal.Raise();
    }
}
