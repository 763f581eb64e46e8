using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Scenes;

/// <summary>
/// A behaviour that code takes from the root of an instance of the template that one of its settings names. Declared
/// in a static field of the behaviour that takes it, so that the content check refuses a template without it.
/// </summary>
public abstract class RootLookup(Type kind, string template)
{
    public Type Kind { get; } = kind;

    /// <summary>The <see cref="Template"/> setting.</summary>
    public string Template { get; } = template;
}

public sealed class RootBehaviour<T>(string template) : RootLookup(typeof(T), template) where T : Behaviour
{
    /// <exception cref="InvalidOperationException">It is not there, which checked content never lacks.</exception>
    public T In(SceneObject instance) =>
        instance.Get<T>() ?? throw new InvalidOperationException($"{instance.Name} has no {typeof(T).Name}.");
}
