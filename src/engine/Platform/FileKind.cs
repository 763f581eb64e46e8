namespace Dustroad.Engine.Platform;

/// <summary>What stands at a path.</summary>
public enum FileKind
{
    Missing,
    Plain,
    Folder,
    Link,
    Pipe,

    /// <summary>A device or a socket.</summary>
    Special,

    /// <summary>Not told: something that may be a plain file or a device, or a path that cannot be looked into.</summary>
    Unknown,
}
