using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Audio;

/// <summary>Sets the levels of its groups from snapshots.</summary>
public sealed class Mixer : Asset
{
    private Clock clock = null!;

    [Setting] public IReadOnlyList<MixerGroup> Groups { get; init; } = [];

    /// <summary>Moves from the present levels to a weighted sum of snapshots, in unscaled time.</summary>
    public void Blend(IReadOnlyList<MixerSnapshot> snapshots, IReadOnlyList<float> weights, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(weights.Count, snapshots.Count);
        foreach (var group in Groups)
        {
            var level = snapshots.Select((snapshot, i) => snapshot.Levels.GetValueOrDefault(group) * weights[i]).Sum();
            group.Fade(level, clock.UnscaledTime, seconds);
        }
    }

    protected internal override void Enable(Runtime runtime) => clock = runtime.Clock;
}
