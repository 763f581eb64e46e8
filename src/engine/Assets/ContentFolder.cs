namespace Dustroad.Engine.Assets;

/// <summary>Only the files found in the folder have an address, so that no address leads out of it.</summary>
public sealed class ContentFolder(string folder) : IContentSource
{
    private readonly SortedDictionary<string, string> paths = new(
        Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .ToDictionary(path => "Assets/" + Path.GetRelativePath(folder, path).Replace('\\', '/')),
        StringComparer.Ordinal);

    public IReadOnlyCollection<string> Addresses => paths.Keys;

    public string Read(string address) => File.ReadAllText(paths[address]);

    public string PathOf(string address) => paths.GetValueOrDefault(address, address);
}
