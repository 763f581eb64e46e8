namespace Dustroad.Engine.Loop;

/// <summary>The points of a frame, in the order they run. Drawing follows the last.</summary>
public enum FramePhase
{
    Input,
    EarlyUpdate,
    WorldInitialization,

    /// <summary>Runs once for every fixed step that has passed, which may be none.</summary>
    FixedStep,
    FirstFrame,
    Update,
    WorldSimulation,
    Animation,
    LateUpdate,
    WorldPresentation,
    PostLate,
    EndOfFrame,
    Destruction,
    Layout,
}
