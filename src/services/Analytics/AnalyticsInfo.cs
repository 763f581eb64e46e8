using Dustroad.Engine.Assets;

namespace Game.Services;

public sealed class AnalyticsInfo : Asset
{
    [Setting] private readonly string? amplitudeApiKey;

    /// <summary>The key that a provider would be set up with.</summary>
    public string? AmplitudeApiKey => amplitudeApiKey;
}
