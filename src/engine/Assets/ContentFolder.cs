namespace Dustroad.Engine.Assets;

/// <summary>Only the files found in the folder have an address, so that no address leads out of it.</summary>
public sealed class ContentFolder(string folder) : IContentSource
{
    private readonly SortedDictionary<string, string> paths = new(
        Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .ToDictionary(path => "Assets/" + Path.GetRelativePath(folder, path).Replace('\\', '/')),
        StringComparer.Ordinal);

    /// <summary>Hundreds of times the largest file that the game ships, and little enough for any reader.</summary>
    public const long LargestFile = 4 << 20;

    public IReadOnlyCollection<string> Addresses => paths.Keys;

    public string Read(string address)
    {
        var path = paths[address];
        if (new FileInfo(path).Length > LargestFile)
            throw new ContentException(new Place(path), $"a content file may hold only {LargestFile} bytes");
        return File.ReadAllText(path);
    }

    public string PathOf(string address) => paths.GetValueOrDefault(address, address);
}
