using Dustroad.App;

namespace Dustroad.Bench.Windowed;

/// <summary>A copy of the game's content whose battle screen holds many more labels, deleted when disposed.</summary>
internal sealed class CrowdedContent : IDisposable
{
    private const string Screen = "Screens/Battle/Battle.screen";

    private readonly DirectoryInfo copy = Directory.CreateTempSubdirectory("dustroad-bench-");

    public CrowdedContent(int labels)
    {
        var source = GameComposition.DefaultContent;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.FullName, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // They open the screen, as the first of its children.
        var screen = Path.Combine(copy.FullName, Screen);
        var lines = File.ReadAllLines(screen);
        File.WriteAllLines(screen, [lines[0], .. Enumerable.Repeat("  <Label text=\"x\" />", labels), .. lines[1..]]);
    }

    public string Folder => copy.FullName;

    public void Dispose() => copy.Delete(recursive: true);
}
