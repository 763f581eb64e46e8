namespace Dustroad.App;

internal static class ContentCheck
{
    public static int Run(Options options)
    {
        if (!Directory.Exists(options.ContentFolder))
        {
            Console.WriteLine($"{options.ContentFolder}:1:1: there is no such folder");
            return 1;
        }

        Log.Written += entry => Console.Error.WriteLine(entry.Message);
        var errors = GameComposition.OpenContent(options.ContentFolder).Check();
        foreach (var error in errors)
            Console.WriteLine(error);
        return errors.Count == 0 ? 0 : 1;
    }
}
