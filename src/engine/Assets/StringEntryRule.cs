using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets;

/// <summary>
/// The project's default string table, in the project's own locale, must hold every entry that content names and
/// that the elements of a shown screen show, and a table that the project has every entry that code declares for it:
/// the game would show a missing one as its key.
/// </summary>
public sealed class StringEntryRule : IContentRule
{
    public IEnumerable<ContentError> Check(ContentLibrary library)
    {
        var project = library.Get<ProjectSettings>(ProjectSettings.Address);
        var errors = new List<ContentError>();
        foreach (var (entry, place) in library.EntriesNamed)
            Need(new(entry), place);
        foreach (var entry in library.Types.Declared<StringEntry>())
        {
            if (TableOf(entry) is { } table)
                Need(entry, table.Place);
        }
        foreach (var document in library.Assets.OfType<ObjectAsset>().SelectMany(asset => asset.Specimen)
                     .SelectMany(root => root.GetAllBelow<ScreenDocument>(includeInactive: true)))
        {
            var places = new Dictionary<Element, Place>();
            var shown = document.Screen?.Instantiate(places).FindAll<Element>().OfType<IShowsEntries>() ?? [];
            foreach (var (entry, namedBy) in shown.SelectMany(element => element.Entries))
                Need(entry, places[namedBy]);
        }
        return errors;

        void Need(StringEntry entry, Place place)
        {
            if (TableOf(entry)?.Entries.ContainsKey(entry.Key) is not true)
                errors.Add(new(place, $"the string table '{NameOf(entry)}' has no entry '{entry.Key}'"));
        }

        string NameOf(StringEntry entry) => entry.Table ?? project.DefaultTable;

        StringTable? TableOf(StringEntry entry) =>
            project.StringTables.FirstOrDefault(each => each.Table == NameOf(entry) && each.Locale == project.Locale);
    }
}
