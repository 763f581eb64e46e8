/*
 * Walks the scopes from the lowest up to the engine's container, then builds a trial container for
 * each on the way back down and tests its registrations. Check drives this: it visits the
 * template's scopes, then each scene's, and last asks the root's trial container for what
 * behaviours look up there. Review keeps one result per scope, shared across all visits, and owns
 * the containers until it is disposed. Problems do not stop the walk; they gather in
 * Review.Errors, a list that is also handed to each DescribedScopes.
 */
using System.Reflection;
using Autofac;
using Autofac.Core;
using Autofac.Core.Activators.Reflection;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>
/// Every scope must find the scope above it, and its services what content gives them. The scopes of the root scope's
/// template and of the scenes, and those that they create, are looked at under the scope that each would find above
/// it, and built only to see their registrations: none of their services is made. What content cannot give, the
/// engine and the host register.
/// </summary>
public sealed class ScopeServicesRule : IContentRule
{
    public IEnumerable<ContentError> Check(ContentLibrary library)
    {
        var project = library.Get<ProjectSettings>(ProjectSettings.Address);
        // A project without a root scope passes if no behaviour looks a service up there.
        // Otherwise the first such behaviour is named and the rest are left out, since one missing
        // template is the cause of them all.
        if (project.RootScope is not { } template)
        {
            return RootServices(library).Take(1).Select(each =>
                new ContentError(project.Place, $"the project must name a root scope, which {each.By.Name} needs"));
        }

        var builder = new ContainerBuilder();
        // Unmade stands where the engine's factory for the Runtime goes, so the service counts as
        // registered, yet resolving it throws.
        EngineServices.Register(builder, Unmade, library.RegisterPlatform);
        using var engine = builder.Build();
        // Declared after the engine's container and so disposed before it, which the trial
        // containers built under that one need.
        using var review = new Review(engine, library.Types);
        var kept = new DescribedScopes(template, null, review.Errors);
        // Must come before the scenes: PreviewOf looks for the scope above in the set it is given,
        // so a template's scope first reached through a scene would be sought in that scene's set,
        // and that result kept.
        review.Visit(kept);
        foreach (var scene in project.Scenes)
            review.Visit(new(scene, kept, review.Errors));
        var root = kept.Root is null ? null : review.Previewed(kept.Root);
        // A root that was not built gives null, which is not false, so no lack is reported against
        // it.
        var lacked = RootServices(library).Where(each => root?.IsRegistered(each.Need) is false);
        // The spreads run the lazy queries here, while the root's container is still open;
        // returning the queries themselves would run them after the disposal.
        return [
            .. review.Errors,
            .. lacked.Select(each => new ContentError(
                template.Place, $"{each.By.Name} needs the root scope to offer {Declarations.Sought(each.Need)}")),
        ];
    }

    /// <summary>The first behaviour of content that takes each service from the root scope.</summary>
    private static IEnumerable<(Type Need, Type By)> RootServices(ContentLibrary library) => library.Assets
        .OfType<ObjectAsset>().SelectMany(asset => asset.Specimen)
        .SelectMany(root => root.GetAllBelow<Behaviour>(includeInactive: true))
        .Select(each => each.GetType()).Distinct()
        .SelectMany(by => Declarations.Of<RootServiceLookup>(by).Select(lookup => (lookup.Kind, by)))
        .DistinctBy(each => each.Kind);

    private static Runtime Unmade() => throw new InvalidOperationException("The content check makes no service.");

    private sealed class Review(ILifetimeScope engine, TypeCatalogue types) : IDisposable
    {
        // Missing for a scope that is never built.
        private readonly Dictionary<Scope, ILifetimeScope?> previews = [];
        /// <summary>
        /// The scopes on the current path of PreviewOf, from the one asked for upwards. Meeting one
        /// of them again means a loop.
        /// </summary>
        private readonly HashSet<Scope> looking = [];

        public List<ContentError> Errors { get; } = [];

        public void Dispose()
        {
            // A scope's container is stored only after that of the scope above it, so going
            // backwards closes children before parents. This leans on the dictionary giving its
            // values in the order they were added, so entries should not be removed.
            foreach (var preview in previews.Values.Reverse())
                preview?.Dispose();
        }

        public ILifetimeScope? Previewed(Scope scope) => previews.GetValueOrDefault(scope);

        public void Visit(DescribedScopes scopes)
        {
            foreach (var scope in scopes.Each)
                PreviewOf(scope, scopes);
        }

        private ILifetimeScope? PreviewOf(Scope scope, IScopeSet scopes)
        {
            // A stored null counts as known too, so a scope that failed is neither tried nor
            // reported again.
            if (previews.TryGetValue(scope, out var known))
                return known;
            // If A lies under B and B under A, then A is added, B is added, and A comes up a
            // second time: one error is recorded, and both end with null.
            if (!looking.Add(scope))
            {
                Errors.Add(new(scope.Place, $"the scopes above {scope.Owner} lead back to it, so none is built"));
                return previews[scope] = null;
            }

            ILifetimeScope? preview = null;
            // Null means that the failure above has already been reported, so the scopes below it
            // add no errors of their own.
            if (ContainerAbove(scope, scopes) is { } above)
            {
                preview = scope.Preview(above);
                Errors.AddRange(Unserved(preview).Select(need => new ContentError(scope.Place, need)));
                Errors.AddRange(Uninjected(scope, preview));
            }
            looking.Remove(scope);
            return previews[scope] = preview;
        }

        /// <summary>
        /// Null from FindScopeAbove means the top, where the engine's container serves; null from
        /// this method means that nothing could be built above.
        /// </summary>
        private ILifetimeScope? ContainerAbove(Scope scope, IScopeSet scopes)
        {
            Scope? above;
            // Only the lookup is inside the try, so an InvalidOperationException from building a
            // container, such as the one Unmade throws, is not mistaken for a scope that was not
            // found.
            try
            {
                above = scope.FindScopeAbove(scopes);
            }
            catch (InvalidOperationException exception)
            {
                Errors.Add(new(scope.Place, exception.Message));
                return null;
            }
            return above is null ? engine : PreviewOf(above, scopes);
        }

        private IEnumerable<string> Unserved(ILifetimeScope preview)
        {
            foreach (var registration in preview.ComponentRegistry.Registrations)
            {
                // Only a reflection activator shows constructors to examine; lambdas and ready
                // instances are passed over.
                if (registration.Activator is not ReflectionActivator activator)
                    continue;
                var service = activator.LimitType;
                // Takes the constructor that lacks the least. If one lacks A and B and another
                // only A, just A is reported; if one lacks nothing, its empty array wins and there
                // is no error. Parameters that are optional, or that content may not give, do not
                // count as lacking.
                var missing = activator.ConstructorFinder.FindConstructors(service)
                    .Select(constructor => constructor.GetParameters()
                        .Where(parameter => !parameter.IsOptional && !preview.IsRegistered(parameter.ParameterType) &&
                            types.ContentMayGive(parameter.ParameterType))
                        .Select(parameter => parameter.ParameterType).ToArray())
                    .MinBy(needs => needs.Length) ?? [];
                foreach (var need in missing)
                    yield return $"{service.Name} needs {need.Name}, which {Lack(need)}";
            }
        }

        private IEnumerable<ContentError> Uninjected(Scope scope, ILifetimeScope preview)
        {
            foreach (var behaviour in scope.InjectedObjects.SelectMany(Injection.Reached))
            {
                // Distinct keeps a type that the behaviour needs in two places from being reported
                // twice.
                var needs = Injection.NeedsOf(behaviour.GetType()).Distinct()
                    .Where(need => !preview.IsRegistered(need) && types.ContentMayGive(need));
                foreach (var need in needs)
                {
                    var message = $"{behaviour.GetType().Name} needs {need.Name}, which {Lack(need)}";
                    yield return new(behaviour.Place, message);
                }
            }
        }

        private static string Lack(Type need) =>
            need.GetCustomAttribute<ListedByContentAttribute>()?.Unlisted ?? "no listed asset or component gives";
    }
}
