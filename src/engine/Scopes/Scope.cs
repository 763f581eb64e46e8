using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>A container scope that lives as long as its scene object.</summary>
public class Scope : Behaviour
{
    /// <summary>The class of the scope above. Without it: the nearest up the hierarchy, else the root.</summary>
    [Setting] private readonly Type? parent;

    private readonly List<Scope> children = [];
    private Scope? above;
    private EntryPointRunner? entryPoints;

    /// <summary>Missing until the scope is built.</summary>
    public ILifetimeScope? Container { get; private set; }

    /// <summary>This scope and the built ones below it; a figure that keeps growing is a leak.</summary>
    public int LiveScopes => (Container is null ? 0 : 1) + children.Sum(child => child.LiveScopes);

    /// <summary>Whether waking builds the scope.</summary>
    protected bool AutoBuild { get; set; } = true;

    /// <summary>What the scope creates under its object once it is built.</summary>
    protected internal virtual IEnumerable<Template> CreatedTemplates => [];

    /// <summary>The objects that the scope injects once it is built.</summary>
    protected internal virtual IEnumerable<SceneObject> InjectedObjects => [];

    protected virtual void Configure(ContainerBuilder builder) { }

    /// <exception cref="InvalidOperationException">None of the named class is among the scopes.</exception>
    protected internal virtual Scope? FindScopeAbove(IScopeSet scopes)
    {
        if (parent is not null)
            return scopes.All.FirstOrDefault(each => each != this && parent.IsInstanceOfType(each)) ??
                throw new InvalidOperationException($"{Owner} finds no {parent.Name} to be its parent scope.");
        return Owner.Parent?.GetAbove<Scope>() ?? (scopes.Root == this ? null : scopes.Root);
    }

    /// <summary>Builds the scope: now, or as soon as its parent is built.</summary>
    protected override void Wake()
    {
        if (!AutoBuild)
            return;
        above = FindScopeAbove(new RunningScopes(Runtime));
        above?.children.Add(this);
        if (above is not { Container: null })
            Build();
    }

    protected override void Destroyed() => Close();

    /// <summary>The scope's registrations under another scope, with none of its services created or started.</summary>
    internal ILifetimeScope Preview(ILifetimeScope scopeAbove) => scopeAbove.BeginLifetimeScope(builder =>
    {
        builder.Properties[EntryPoints.Preview] = true;
        Configure(builder);
    });

    private void Build()
    {
        var waiting = children.ToArray();
        try
        {
            (above?.Container ?? Runtime.Services).BeginLifetimeScope(builder =>
            {
                builder.RegisterInstance(entryPoints = new(Loop, Runtime.Lifecycle)).ExternallyOwned();

                // The first callback: later ones may create scopes that look for this container.
                builder.RegisterBuildCallback(container => Container = container);
                Configure(builder);
            });
        }
        catch (Exception exception)
        {
            // Whatever waits for these services would wait for ever.
            Release();
            Runtime.Fail($"{Owner} cannot build its services: {exception.GetBaseException().Message}", exception);
            return;
        }
        foreach (var child in waiting)
            Guard.Call(child.Build);
    }

    private void Close()
    {
        above?.children.Remove(this);
        while (children.Count > 0)
            children[^1].Close();
        Release();
    }

    private void Release()
    {
        entryPoints?.Dispose();
        Guard.Call(static container => container?.Dispose(), Container);
        Container = null;
    }
}
