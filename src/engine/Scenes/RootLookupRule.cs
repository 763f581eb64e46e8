/*
 * Walks the behaviours in the specimens of object assets, inactive ones included, and reports a
 * template whose first root has no behaviour of the kind that a declared lookup seeks.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Scenes;

/// <summary>A template that a behaviour's <see cref="RootLookup"/> names carries on its root what that seeks.</summary>
public sealed class RootLookupRule : IContentRule
{
    public IEnumerable<ContentError> Check(ContentLibrary library)
    {
        var behaviours = library.Assets.OfType<ObjectAsset>().SelectMany(asset => asset.Specimen)
            .SelectMany(root => root.GetAllBelow<Behaviour>(includeInactive: true));
        foreach (var behaviour in behaviours)
        {
            foreach (var lookup in Declarations.Of<RootLookup>(behaviour.GetType()))
            {
                var template = Declarations.SettingOf(behaviour, lookup.Template) as Template;
                // A setting that is empty or holds no template passes here, as does an empty
                // specimen. A subclass of the sought kind counts.
                if (template?.Specimen is [var root, ..] && !root.Behaviours.Any(lookup.Kind.IsInstanceOfType))
                {
                    var sought = Declarations.Sought(lookup.Kind);
                    yield return new(template.Place, $"{behaviour.GetType().Name} needs {sought} on its root");
                }
            }
        }
    }
}
