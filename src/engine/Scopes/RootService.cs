using Autofac;

namespace Dustroad.Engine.Scopes;

/// <summary>
/// A service that code takes from the root scope's container. Declared in a static field of the class that takes it,
/// so that the content check refuses a project whose root scope does not offer it.
/// </summary>
public abstract class RootServiceLookup(Type kind)
{
    public Type Kind { get; } = kind;
}

public sealed class RootService<T>() : RootServiceLookup(typeof(T)) where T : notnull
{
    /// <exception cref="InvalidOperationException">There is no built root scope, which checked content has.</exception>
    public T In(Runtime runtime) => runtime.RootScope?.Container is { } container
        ? container.Resolve<T>()
        : throw new InvalidOperationException("The root scope is not built.");
}
