using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Audio;

/// <summary>A level for each group of a mixer. A group that it leaves out is silent.</summary>
public sealed class MixerSnapshot : Asset
{
    [Setting] public IReadOnlyDictionary<MixerGroup, float> Levels { get; init; } = new Dictionary<MixerGroup, float>();
}
