using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Animation;

/// <summary>Tracks and events on one time line, in seconds.</summary>
public sealed class Clip : IPlaced, IAfterRead
{
    /// <summary>
    /// Hundreds of times shorter than any loop that the game plays. Each frame raises the events of every loop that
    /// it passes, so a shorter one would raise them thousands of times in a frame.
    /// </summary>
    public const float ShortestLoop = 0.001f;

    /// <summary>Hundreds of times as many as a weapon fires.</summary>
    public const int MostEventsASecond = 1000;

    /// <summary>
    /// Restarts the clip, which lets go of its targets when it ends. Without one the clip plays from the start and
    /// keeps its last pose.
    /// </summary>
    [Setting] public string? Trigger { get; init; }

    /// <summary>The trigger counts only while an int parameter has a value: <c>[AttackType, 1]</c>.</summary>
    [Setting] public Condition? When { get; init; }

    /// <summary>The clip plays only while this bool parameter is true.</summary>
    [Setting] public string? While { get; init; }

    [Setting] public bool Loop { get; init; }

    /// <summary>Begins anywhere, so that copies of a template do not move in step.</summary>
    [Setting] public bool RandomPhase { get; init; }

    [Setting] public Track[] Tracks { get; init; } = [];

    [Setting] public Cue[] Events { get; init => field = [.. value.OrderBy(cue => cue.Time)]; } = [];

    public Place Place { get; set; }

    internal float Length =>
        Tracks.Select(track => track.Length).Concat(Events.Select(cue => cue.Time)).Append(0).Max();

    void IAfterRead.AfterRead()
    {
        if (Loop && Length is > 0 and < ShortestLoop)
            throw new InvalidDataException($"a clip that loops must last at least {ShortestLoop} seconds");
        if (Loop && Length > 0 && Events.Length / Length > MostEventsASecond)
            throw new InvalidDataException($"a clip that loops may raise only {MostEventsASecond} events a second");
    }

    public readonly record struct Condition(
        [property: Setting(Required = true)] string Parameter, [property: Setting] int Value);

    public readonly record struct Cue(
        [property: Setting, Limit(0)] float Time, [property: Setting(Required = true)] Signal Signal);
}
