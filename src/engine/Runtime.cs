using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Diagnostics;
using Dustroad.Engine.Entities;
using Dustroad.Engine.Input;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Platform;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Dustroad.Engine.Screens;
using Dustroad.Engine.Text;
using Dustroad.Engine.Tweening;

namespace Dustroad.Engine;

/// <summary>One running engine. A host steps its loop; a window, if any, feeds its input and draws it.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly IContainer services;
    private readonly HeldFolder? ownFolder;
    private Scope? rootScope;

    public Runtime(RuntimeOptions options)
    {
        current = this;
        Random = options.Random;
        Folder = options.Folder ?? (ownFolder = HeldFolder.Open(options.DataFolder));
        Project = options.Content.Contains(ProjectSettings.Address)
            ? options.Content.Get<ProjectSettings>(ProjectSettings.Address)
            : new();
        Clock = new(options.Wall);
        Loop = new(Clock);
        Input = new(Loop);
        Audio = new(Clock);
        Screens = new(Loop, Input, Display);
        TextMetrics = options.TextMetrics;
        Lifecycle = new(Loop);
        Tweens = new(Loop);
        Scenes = new(this);
        Worlds = new(Loop);
        Assets = new(this, options.Content);
        Localization = new(Project);
        Preferences = new(Folder);
        Network = new(options.IsOffline);

        var builder = new ContainerBuilder();
        EngineServices.Register(builder, () => this, options.Content.RegisterPlatform);
        services = builder.Build();
        Assets.EnableNew();
    }

    /// <summary>Raised once, before the scenes and scopes are torn down.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Only for static operations, which have no one to ask. A behaviour has its own <c>Runtime</c>, and a service
    /// takes what it needs in its constructor.
    /// </summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Whether there is a current engine that has not begun to quit.</summary>
    public static bool IsRunning => current is { IsQuitting: false };

    public ProjectSettings Project { get; }

    /// <summary>The data folder, through which every file in it is reached.</summary>
    public HeldFolder Folder { get; }

    public Random Random { get; }

    public Clock Clock { get; }

    public FrameLoop Loop { get; }

    public InputState Input { get; }

    public AudioEngine Audio { get; }

    public Display Display { get; } = new();

    public Lighting Lighting { get; } = new();

    public ScreenStack Screens { get; }

    public ITextMetrics TextMetrics { get; }

    public SceneSet Scenes { get; }

    public TweenPlayer Tweens { get; }

    public DebugDrawing DebugDrawing { get; } = new();

    public WorldSet Worlds { get; }

    public AssetLoader Assets { get; }

    public Localization Localization { get; }

    public Preferences Preferences { get; }

    public NetworkPolicy Network { get; }

    public Downloader Downloader => field ??= new(Network, Clock.Wall);

    public bool IsQuitting { get; private set; }

    /// <summary>Missing while the game runs. Once it is set, the host quits and ends the process with it.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>The engine's parts and the platform services; every scope inherits them.</summary>
    public ILifetimeScope Services => services;

    /// <summary>The project's topmost scope, if it names one: created on first demand, and never unloaded.</summary>
    public Scope? RootScope
    {
        get
        {
            if (rootScope is null && Project.RootScope is { } template && !IsQuitting)
                Scenes.Instantiate(template, prepare: root => rootScope = root.Get<Scope>()).KeepAcrossScenes();
            return rootScope;
        }
    }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Opens the project's first scene.</summary>
    public void Start() => Scenes.Open(Project.Scenes[0]);

    /// <summary>Logs why the game cannot go on, and asks the host to quit with exit code 1.</summary>
    public void Fail(string message, Exception? cause = null)
    {
        Log.Error(message, cause);
        ExitCode = 1;
    }

    /// <summary>Quits in order.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            Guard.Call(listener);
        Scenes.Close();
        services.Dispose();
        Preferences.Flush();
        ownFolder?.Dispose();
        SynchronizationContext.SetSynchronizationContext(null);
        if (current == this)
            current = null;
    }
}
