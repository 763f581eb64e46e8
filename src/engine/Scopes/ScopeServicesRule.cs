using Autofac;
using Autofac.Core;
using Autofac.Core.Activators.Reflection;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>
/// The services of every scope, in the root scope's template and in the scenes, must find what content gives them:
/// the scopes are built to look at their registrations, and none of their services is made. What content cannot give,
/// the engine and the host register.
/// </summary>
public sealed class ScopeServicesRule : IContentRule
{
    public IEnumerable<ContentError> Check(ContentLibrary library)
    {
        var project = library.Get<ProjectSettings>(ProjectSettings.Address);
        if (project.RootScope is not { } template)
            return [];

        // The one piece of content that the engine offers every scope.
        var builder = new ContainerBuilder();
        builder.RegisterInstance(project);
        using var engine = builder.Build();
        using var review = new Review(engine, library.Types);
        foreach (var root in template.Specimen.Concat(project.Scenes.SelectMany(scene => scene.Specimen)))
            review.Visit(root, null);
        return review.Errors;
    }

    private sealed class Review(ILifetimeScope engine, TypeCatalogue types) : IDisposable
    {
        private readonly List<(Scope Scope, ILifetimeScope Preview)> previews = [];

        public List<ContentError> Errors { get; } = [];

        public void Dispose()
        {
            foreach (var (_, preview) in previews)
                preview.Dispose();
        }

        // Finds the scope above as the running game does: the named class, else the nearest up, else the root.
        public void Visit(SceneObject target, ILifetimeScope? nearest)
        {
            if (target.Get<Scope>() is { } scope && Above(scope, nearest) is { } above)
            {
                nearest = scope.Preview(above);
                previews.Add((scope, nearest));
                Errors.AddRange(Unserved(nearest).Select(need => new ContentError(scope.Place, need)));
            }
            foreach (var child in target.Children)
                Visit(child, nearest);
        }

        private ILifetimeScope? Above(Scope scope, ILifetimeScope? nearest) => scope.ParentType is { } type
            ? previews.FirstOrDefault(each => type.IsInstanceOfType(each.Scope)).Preview
            : nearest ?? (previews.Count > 0 ? previews[0].Preview : engine);

        private IEnumerable<string> Unserved(ILifetimeScope preview)
        {
            foreach (var registration in preview.ComponentRegistry.Registrations)
            {
                if (registration.Activator is not ReflectionActivator activator)
                    continue;
                var service = activator.LimitType;
                var missing = activator.ConstructorFinder.FindConstructors(service)
                    .Select(constructor => constructor.GetParameters()
                        .Where(parameter => !parameter.IsOptional && !preview.IsRegistered(parameter.ParameterType) &&
                            types.ContentMayGive(parameter.ParameterType))
                        .Select(parameter => parameter.ParameterType).ToArray())
                    .MinBy(needs => needs.Length) ?? [];
                foreach (var need in missing)
                    yield return $"{service.Name} needs {need.Name}, which no listed asset or component gives";
            }
        }
    }
}
