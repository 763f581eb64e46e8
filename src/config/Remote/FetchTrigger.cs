namespace Game.Config;

/// <summary>When a remote tree fetches by itself. The values are those of the build modes.</summary>
public enum FetchTrigger : byte
{
    Manual,
    AtEnableInDebug,
    AtEnableInRelease,
    AtEnable,
}
