using Dustroad.Desktop;
using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;

namespace Dustroad.App;

/// <summary>The game in its window, ready for its first frame.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Dustroad";

    /// <exception cref="WindowException">This machine cannot show the game.</exception>
    /// <exception cref="ContentException">The content is faulty.</exception>
    public GameWindow(Options options)
    {
        var reading = Task.Run(() => ReadContent(options.ContentFolder));
        Window = new(Title);
        Host = new(Window, new(reading.GetAwaiter().GetResult(), options.DataFolder) { IsOffline = options.IsOffline });
    }

    public Window Window { get; }

    public DesktopHost Host { get; }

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
