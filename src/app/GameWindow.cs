using Dustroad.Desktop;
using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Platform;

namespace Dustroad.App;

/// <summary>The game in its window, ready for its first frame.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Dustroad";

    private GameWindow(Window window, ContentLibrary content, Options options, HeldFolder folder)
    {
        Window = window;
        Host = new(Window, new(content, options.DataFolder) { Folder = folder, IsOffline = options.IsOffline });
    }

    public Window Window { get; }

    public DesktopHost Host { get; }

    /// <summary>Reads the content while the window opens, unless the wish to quit comes first.</summary>
    /// <returns>None when the game is to quit before it is ready.</returns>
    /// <exception cref="WindowException">This machine cannot show the game.</exception>
    /// <exception cref="ContentException">The content is faulty.</exception>
    public static GameWindow? Open(Options options, HeldFolder folder, CancellationToken quit)
    {
        // In the background, so that a wish to quit is heard however long the reading takes. The reader writes nothing,
        // and is left to end with the process.
        var reading = Task.Run(() => ReadContent(options.ContentFolder));
        var window = new Window(Title);
        try
        {
            Task.WaitAny([reading], quit);
            return new(window, reading.GetAwaiter().GetResult(), options, folder);
        }
        catch (OperationCanceledException) when (quit.IsCancellationRequested)
        {
            window.Dispose();
            return null;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Window.Dispose();
    }

    // All of it, so that a fault shows at the start and nothing is read in the middle of a battle.
    private static ContentLibrary ReadContent(string folder)
    {
        var content = GameComposition.OpenContent(folder);
        if (content.Check() is { Count: > 0 } errors)
            throw new ContentException(errors);

        // Reading leaves more garbage than a whole battle does, and no later collection would give it back.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return content;
    }
}
