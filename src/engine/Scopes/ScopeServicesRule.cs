using Autofac;
using Autofac.Core;
using Autofac.Core.Activators.Reflection;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>
/// The services of the root scope, and of the scopes within its template, must find what content gives them: the
/// scopes are built to look at their registrations, and none of their services is made. What content cannot give,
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
        return [.. template.Specimen.SelectMany(root => Review(root, engine, library.Types))];
    }

    private static IEnumerable<ContentError> Review(SceneObject target, ILifetimeScope above, TypeCatalogue types)
    {
        var scope = target.Get<Scope>();
        using var preview = scope?.Preview(above);
        var errors = new List<ContentError>();
        if (scope is not null && preview is not null)
            errors.AddRange(Unserved(preview, types).Select(need => new ContentError(scope.Place, need)));
        foreach (var child in target.Children)
            errors.AddRange(Review(child, preview ?? above, types));
        return errors;
    }

    private static IEnumerable<string> Unserved(ILifetimeScope preview, TypeCatalogue types)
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
