/*
 * Modes are cached by their type, so selecting one again brings back the same instance with its
 * state. A mode that is no longer current stays alive until the manager is disposed, which
 * disposes those modes that support it.
 */
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Shell;

/// <summary>Keeps one instance of each game mode, made when it is first selected.</summary>
public sealed class GameModeManager : IAsyncStart, IDisposable
{
    private readonly Dictionary<Type, GameModeBase> modes = [];

    public Mutable<GameModeBase?> CurrentMode { get; } = new();

    public Task StartAsync(CancellationToken token) => Task.CompletedTask;

    public void SetMode<T>() where T : GameModeBase, new()
    {
        if (!modes.TryGetValue(typeof(T), out var mode))
            modes.Add(typeof(T), mode = new T());
        CurrentMode.Value = mode;
    }

    public void Dispose()
    {
        foreach (var mode in modes.Values)
            (mode as IDisposable)?.Dispose();
    }
}
