using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>
/// The scopes of a template or scene, with what each would create once built, laid out as the game lays them out.
/// None of them ever wakes.
/// </summary>
internal sealed class DescribedScopes : IScopeSet
{
    private const string Endless = "its instances create more of themselves without end";

    private readonly List<SceneObject> roots;
    private readonly DescribedScopes? kept;

    /// <param name="kept">The scopes that live across scenes, if these are a scene's.</param>
    public DescribedScopes(ObjectAsset asset, DescribedScopes? kept, List<ContentError> errors)
    {
        (roots, this.kept) = (asset.Plan.Build(new Scene(asset.Name, null), null), kept);
        foreach (var root in roots)
            AddCreated(root, asset is Template template ? [template] : [], errors);
        Root = kept is null ? roots[0].Get<Scope>() : kept.Root;
    }

    public Scope? Root { get; }

    public IEnumerable<Scope> All =>
        roots.SelectMany(root => root.GetAllBelow<Scope>()).Concat(kept?.All ?? []);

    /// <summary>Every scope of these objects, on an active object or not.</summary>
    public IEnumerable<Scope> Each => roots.SelectMany(root => root.GetAllBelow<Scope>(includeInactive: true));

    private static void AddCreated(SceneObject target, Template[] creating, List<ContentError> errors)
    {
        foreach (var scope in target.GetAllBelow<Scope>(includeInactive: true).ToArray())
        {
            foreach (var template in scope.CreatedTemplates)
            {
                if (creating.Contains(template))
                {
                    errors.Add(new(template.Place, Endless));
                    continue;
                }
                foreach (var created in template.Plan.Build(target.Scene, scope.Owner))
                    AddCreated(created, [.. creating, template], errors);
            }
        }
    }
}
