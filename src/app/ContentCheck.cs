/*
 * Prints the content's errors to standard output and log messages to standard error, and returns 1
 * if there are errors.
 */
namespace Dustroad.App;

internal static class ContentCheck
{
    public static int Run(Options options)
    {
        Log.Written += entry => Console.Error.WriteLine(entry.Message);
        var errors = GameComposition.OpenContent(options.ContentFolder).Check();
        foreach (var error in errors)
            Console.WriteLine(error);
        return errors.Count == 0 ? 0 : 1;
    }
}
