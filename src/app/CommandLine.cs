/*
 * Turns the command line into Options and passes them to the given function, whose result becomes
 * the exit code. Help and faulty arguments are answered by the parser, without a call of that
 * function.
 */
using System.CommandLine;

namespace Dustroad.App;

internal sealed record Options(string DataFolder, string ContentFolder, bool IsOffline, bool CheckContent);

internal static class CommandLine
{
    public static int Run(string[] args, Func<Options, int> run)
    {
        var data = Folder("--data-dir", "The folder for saves, preferences and logs; created if missing.");
        var content = Folder("--content-dir", "A folder to use in place of Assets/.");
        // A content folder that does not exist is refused while parsing, whereas the data folder
        // may be missing.
        content.AcceptExistingOnly();
        var offline = new Option<bool>("--offline") { Description = "Reach no host but this machine." };
        var check =
            new Option<bool>("--check-content") { Description = "Print every error in the content, without a window." };

        var command = new RootCommand("Dustroad, an auto-battle game.") { data, content, offline, check };
        // Takes away the built-in version option. Single throws unless there is exactly one.
        command.Options.Remove(command.Options.OfType<VersionOption>().Single());
        command.SetAction(given => run(new(
            given.GetValue(data)?.FullName ?? Desktop.UserFolders.Data(GameWindow.Title),
            given.GetValue(content)?.ToString() ?? GameComposition.DefaultContent,
            given.GetValue(offline),
            given.GetValue(check))));
        // With the library's handler off, an exception from the function reaches the caller of
        // Run.
        return command.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    private static Option<DirectoryInfo> Folder(string name, string description) =>
        new(name) { Description = description, HelpName = "DIR" };
}
