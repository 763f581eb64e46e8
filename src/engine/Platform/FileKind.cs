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

    /// <summary>Something that the system does not tell apart, such as a plain file from a FIFO.</summary>
    Unknown,
}
