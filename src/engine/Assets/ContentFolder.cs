using System.IO.Enumeration;
using Dustroad.Engine.Platform;

namespace Dustroad.Engine.Assets;

/// <summary>
/// Only the files found in the folder have an address, so that no address leads out of it. A link to a folder is not
/// walked, since it may lead out of the folder, or back into it without end; a link to a file is read as that file.
/// </summary>
public sealed class ContentFolder(string folder) : IContentSource
{
    private readonly SortedDictionary<string, string> paths = new(
        FilesIn(folder).ToDictionary(path => "Assets/" + Path.GetRelativePath(folder, path).Replace('\\', '/')),
        StringComparer.Ordinal);

    /// <summary>Hundreds of times the largest file that the game ships, and little enough for any reader.</summary>
    public const int LargestFile = 4 << 20;

    public IReadOnlyCollection<string> Addresses => paths.Keys;

    public string Read(string address)
    {
        var path = paths[address];
        byte[] bytes;
        try
        {
            using var file = PlainFile.OpenRead(path);
            bytes = PlainFile.ReadAtMost(file, LargestFile);
        }
        catch (InvalidDataException)
        {
            throw TooLarge(new Place(path));
        }
        catch (IOException)
        {
            throw new ContentException(new Place(path), "a content file must be a plain file that can be read");
        }
        return ContentText.Decode(bytes, path);
    }

    public string PathOf(string address) => paths.GetValueOrDefault(address, address);

    private static IEnumerable<string> FilesIn(string folder) => new FileSystemEnumerable<string>(
        folder, (ref entry) => entry.ToFullPath(), new() { RecurseSubdirectories = true })
    {
        ShouldIncludePredicate = (ref entry) => !entry.IsDirectory,
        ShouldRecursePredicate = (ref entry) => !entry.Attributes.HasFlag(FileAttributes.ReparsePoint),
    };

    private static ContentException TooLarge(Place place) =>
        new(place, $"a content file may hold only {LargestFile} bytes");
}
