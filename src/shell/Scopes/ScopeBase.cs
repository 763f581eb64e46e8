using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.Shell;

/// <summary>Offers listed behaviours as services and, once built, injects and creates its children.</summary>
public abstract class ScopeBase : Scope
{
    [Setting] private readonly List<Behaviour> injectableComponents = [];

    /// <summary>Created under the scope's object, and injected.</summary>
    [Setting] private readonly Template[] subObjectTemplates = [];

    /// <summary>Created under the scope's object; each builds itself.</summary>
    [Setting] private readonly Template[] subScopeTemplates = [];

    /// <summary>Whether the sub-scopes wait for the next frame.</summary>
    [Setting] private readonly bool instantiateAfterFrame;

    public IReadOnlyList<Behaviour> InjectableComponents => injectableComponents;

    protected override IEnumerable<SceneObject> InjectedObjects => Owner.Children;

    protected override IEnumerable<Template> CreatedTemplates => [.. subObjectTemplates, .. subScopeTemplates];

    protected override void Configure(ContainerBuilder builder)
    {
        foreach (var component in injectableComponents)
            builder.RegisterAsEverything(component);
        builder.WhenBuilt(container => CompleteAsync(container).Launch());
    }

    /// <summary>After the sub-objects, and before the sub-scopes.</summary>
    protected virtual void Complete(ILifetimeScope container) { }

    protected virtual void LateComplete(ILifetimeScope container) { }

    private async Task CompleteAsync(ILifetimeScope container)
    {
        foreach (var child in Owner.Children.ToArray())
            container.Inject(child);
        foreach (var template in subObjectTemplates)
            container.Instantiate(template, Owner);
        Complete(container);

        if (instantiateAfterFrame)
            await Loop.NextFrame(DestroyToken);
        foreach (var template in subScopeTemplates)
            Runtime.Scenes.Instantiate(template, Owner);
        LateComplete(container);
    }
}
