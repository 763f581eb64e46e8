using Dustroad.Engine.Assets;

namespace Game.Services;

public sealed class TimeInfo : Asset
{
    /// <summary>Host names.</summary>
    [Setting] private readonly string[] ntpServers = [];

    /// <summary>In seconds. A gap of this length or less is no absence.</summary>
    [Setting] private readonly ushort minAbsenceDuration;

    public IReadOnlyList<string> NtpServers => ntpServers;

    public TimeSpan MinAbsenceDuration => TimeSpan.FromSeconds(minAbsenceDuration);
}
