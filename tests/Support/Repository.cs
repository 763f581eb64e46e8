/*
 * Finds the repository by climbing from the folder the tests run in to the nearest one that holds
 * Dustroad.slnx, and resolves relative paths against it.
 */
namespace Dustroad.Tests.Support;

public static class Repository
{
    private static readonly string Root = FindRoot(new(AppContext.BaseDirectory));

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Dustroad.slnx")) ? folder.FullName : FindRoot(folder.Parent!);
}
