namespace Game.Saves;

/// <summary>The builds in which a setting applies.</summary>
[Flags]
public enum BuildMode : byte
{
    Debug = 1,
    Release = 2,
}

public static class BuildModeExtensions
{
    /// <summary>The game behaves as a release build, however it was compiled.</summary>
    public static bool MatchCurrent(this BuildMode mode) => mode.HasFlag(BuildMode.Release);
}
