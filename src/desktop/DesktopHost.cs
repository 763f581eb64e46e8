using Dustroad.Desktop.Audio;
using Dustroad.Desktop.Drawing;
using Dustroad.Desktop.Painting;
using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Assets;

namespace Dustroad.Desktop;

/// <summary>Runs an engine in a window: feeds it events, steps it, draws it and plays its sound.</summary>
public sealed class DesktopHost : IDisposable
{
    private static readonly TimeSpan Doze = TimeSpan.FromMilliseconds(250);

    private readonly Window window;
    private readonly InterFont font = new();
    private readonly EventPump events;
    private readonly FrameRenderer renderer;
    private readonly SoundOutput sound;

    /// <param name="options">Its content has been read in full.</param>
    public DesktopHost(Window window, RuntimeOptions options)
    {
        this.window = window;
        Runtime = new(options with { TextMetrics = font });
        _ = Runtime.Audio.Prepare();
        events = new(window, Runtime.Input);
        renderer = new(window.Gl, Runtime, font, options.Content.Assets.OfType<TemplateSprite>());
        sound = new(Runtime.Audio);
        window.Synchronize(Runtime.Display);
        Runtime.Start();
    }

    public Runtime Runtime { get; }

    /// <summary>Runs paced frames until the game is to quit, and returns the exit code.</summary>
    public int Run(CancellationToken quit)
    {
        var pacer = new FramePacer(Runtime.Display);
        while (!ShouldQuit())
        {
            Step(pacer.AwaitFrame());
            Draw();
            if (!events.IsMinimized)
                continue;

            sound.Pause();
            while (events.IsMinimized && !ShouldQuit())
            {
                EventPump.WaitForEvent(Doze);
                events.Drain();
            }
            pacer.Forgive();
        }
        return Runtime.ExitCode ?? 0;

        bool ShouldQuit() => quit.IsCancellationRequested || events.IsCloseRequested || Runtime.ExitCode is not null;
    }

    /// <summary>All of a frame but its drawing.</summary>
    public void Step(float elapsed)
    {
        events.Drain();
        window.Synchronize(Runtime.Display);
        Runtime.Loop.Step(elapsed);
        sound.Feed();
    }

    public void Draw()
    {
        // The last picture stays up through a restart, which would otherwise blink.
        if (renderer.Draw())
            window.Present();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        sound.Dispose();
        renderer.Dispose();
        font.Dispose();
    }
}
