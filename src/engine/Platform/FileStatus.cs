namespace Dustroad.Engine.Platform;

/// <summary>What a status call tells of a file.</summary>
/// <param name="Links">How many names the file has; 1 where that is not told.</param>
internal readonly record struct FileStatus(FileKind Kind, long Links = 1)
{
    /// <summary>Whether the game may read or append to it: a plain file with no other name, or one that may be so.</summary>
    public bool IsOwnPlainFile => Kind is FileKind.Plain or FileKind.Unknown && Links == 1;
}
