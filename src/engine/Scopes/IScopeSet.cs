using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>Where a scope finds the one above it: among the scopes of the running game, or those of content.</summary>
public interface IScopeSet
{
    /// <summary>The project's topmost scope, if it names one.</summary>
    Scope? Root { get; }

    /// <summary>The scopes on active objects: those of the scenes, then those kept across them.</summary>
    IEnumerable<Scope> All { get; }
}

internal sealed class RunningScopes(Runtime runtime) : IScopeSet
{
    public Scope? Root => runtime.RootScope;

    public IEnumerable<Scope> All => runtime.Scenes.FindAll<Scope>();
}
