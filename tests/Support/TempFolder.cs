/*
 * Owns a new, uniquely named folder for one test and deletes it with all its contents on disposal.
 */
namespace Dustroad.Tests.Support;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("dustroad-").FullName;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
