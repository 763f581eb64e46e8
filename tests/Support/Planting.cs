using System.Diagnostics;

namespace Dustroad.Tests.Support;

/// <summary>Puts a thing of some kind at a path, to see what the game makes of what it finds there.</summary>
public static class Planting
{
    /// <param name="precious">A file of the player's, which a link leads to; the caller makes it.</param>
    /// <param name="elsewhere">A folder, made if missing, which a link to a folder leads to.</param>
    /// <returns>A FIFO, watched until it is disposed, or null for anything else.</returns>
    public static Fifo? Plant(string path, string what, string precious, string elsewhere)
    {
        switch (what)
        {
            case "a file":
                File.WriteAllText(path, "mine too");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link to a file":
                File.CreateSymbolicLink(path, precious);
                break;
            case "a hard link to a file":
                using (var linking = Process.Start("ln", [precious, path]))
                    linking.WaitForExit();
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(path, Directory.CreateDirectory(elsewhere).FullName);
                break;
            case "a link that leads nowhere":
                File.CreateSymbolicLink(path, precious + ".gone");
                break;
            case "a FIFO":
                return new Fifo(path);
        }
        return null;
    }
}
