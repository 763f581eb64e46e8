using Autofac;
using Dustroad.App;
using Dustroad.Desktop.Services;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;
using Microsoft.Extensions.Time.Testing;

// The log, the couplings and the current engine are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Dustroad.Tests.Support;

/// <summary>The headless host: the real engine, offline, on a clock that the test steps by hand.</summary>
public sealed class TestGame : IDisposable
{
    public static readonly TypeCatalogue Types = new(GameComposition.Assemblies.Append(typeof(TestGame).Assembly));

    private readonly TempFolder? ownFolder;

    /// <param name="dataFolder">Given to start twice on the same data; else a temporary one is used.</param>
    /// <param name="platform">Replaces desktop services, or adds any other that all scopes should see.</param>
    public TestGame(
        TestContent? content = null, string? dataFolder = null, Action<ContainerBuilder>? platform = null, int seed = 1)
    {
        GameComposition.Register();
        Content = content ?? [];
        Library = new(Content, Types) { RegisterPlatform = DesktopServices.Register + platform };
        Runtime = new(new(Library, dataFolder ?? (ownFolder = new()).Path)
        {
            IsOffline = true,
            Wall = Wall,
            Random = new(seed),
        });
    }

    public LogRecorder Log { get; } = new();

    public FakeTimeProvider Wall { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    public TestContent Content { get; }

    public ContentLibrary Library { get; }

    public Runtime Runtime { get; }

    public float FrameTime { get; set; } = 1f / 60;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Wall.Advance(TimeSpan.FromSeconds(FrameTime));
            Runtime.Loop.Step(FrameTime);
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Steps until the condition holds and returns the game time that took.</summary>
    public double RunUntil(Func<bool> condition, double atMostSeconds = 10)
    {
        var start = Runtime.Clock.UnscaledTime;
        while (!condition())
        {
            Assert.True(Runtime.Clock.UnscaledTime - start < atMostSeconds, $"Still waiting after {atMostSeconds} s.");
            Step();
        }
        return Runtime.Clock.UnscaledTime - start;
    }

    /// <summary>Waits for files or sockets, with frames in which no time passes.</summary>
    public void PumpUntil(Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 30_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "The background work did not finish.");
            Thread.Sleep(1);
            Runtime.Loop.Step(0);
        }
    }

    /// <summary>Presses and releases a key, and steps the frame that sees it.</summary>
    public void Press(Key key)
    {
        Runtime.Input.Post(new(InputKind.KeyDown, key));
        Runtime.Input.Post(new(InputKind.KeyUp, key));
        Step();
    }

    public void Click(Vector2 pixel)
    {
        Runtime.Input.Post(new(InputKind.PointerDown, Position: pixel));
        Runtime.Input.Post(new(InputKind.PointerUp, Position: pixel));
        Step();
    }

    /// <summary>Reads an asset written in the test itself.</summary>
    public T Read<T>(string text, string extension = ".asset") where T : Asset
    {
        var address = $"Assets/Inline{Content.Addresses.Count}{extension}";
        Content[address] = text;
        return Runtime.Assets.Get<T>(address);
    }

    public SceneObject Spawn(string template) => Runtime.Scenes.Instantiate(Read<Template>(template, ".prefab"));

    public Scene Open(string scene) => Runtime.Scenes.Open(Read<SceneFile>(scene, ".scene"));

    public void Dispose()
    {
        Runtime.Dispose();
        ownFolder?.Dispose();
        Log.Dispose();
    }
}
