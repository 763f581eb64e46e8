using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Documents;

/// <summary>
/// Makes every required <see cref="ElementLookup"/> of a behaviour in the screen that it would search: that of the
/// document beside it, or one that a setting names. A look-up that finds nothing is told where the element searched
/// stands, which should hold what it seeks.
/// </summary>
public sealed class ElementLookupRule : IContentRule
{
    public IEnumerable<ContentError> Check(ContentLibrary library)
    {
        var errors = new List<ContentError>();
        var behaviours = library.Assets.OfType<ObjectAsset>().SelectMany(asset => asset.Specimen)
            .SelectMany(root => root.GetAllBelow<Behaviour>(includeInactive: true));
        foreach (var behaviour in behaviours)
        {
            foreach (var lookup in RequiredOf(behaviour).Where(lookup => lookup.Within is null))
                Search(behaviour, lookup, errors);
        }
        return errors;
    }

    private static void Search(Behaviour behaviour, ElementLookup lookup, List<ContentError> errors)
    {
        if (ScreenOf(behaviour, lookup.Screen) is not { } screen)
        {
            errors.Add(new(behaviour.Place, $"{behaviour.GetType().Name} needs a screen that holds {lookup}"));
            return;
        }
        var places = new Dictionary<Element, Place>();
        Search(behaviour, lookup, screen.Instantiate(places), places, errors);
    }

    private static void Search(
        Behaviour behaviour, ElementLookup lookup, Element searched, Dictionary<Element, Place> places,
        List<ContentError> errors)
    {
        if (lookup.First(searched) is not { } found)
        {
            var where = searched.Parent is null ? "this screen" : "this element";
            errors.Add(new(places[searched], $"{behaviour.GetType().Name} needs {lookup} in {where}"));
            return;
        }
        foreach (var next in RequiredOf(behaviour).Where(each => each.Within == lookup))
            Search(behaviour, next, found, places, errors);
    }

    private static IEnumerable<ElementLookup> RequiredOf(Behaviour behaviour) =>
        Declarations.Of<ElementLookup>(behaviour.GetType()).Where(lookup => lookup.IsRequired);

    private static ScreenTemplate? ScreenOf(Behaviour behaviour, string? setting) => setting is null
        ? behaviour.Owner.Get<ScreenDocument>()?.Screen
        : (ScreenTemplate?)Declarations.SettingOf(behaviour, setting);
}
