/*
 * Finds texts by table and key in the project's string tables, and tells listeners when the locale
 * changes. Each look-up uses the locale of that moment, so text already fetched stays as it was
 * until it is asked for again.
 */
namespace Dustroad.Engine.Assets;

public sealed class Localization(ProjectSettings project)
{
    public event Action? LocaleChanged;

    public string Locale
    {
        get;
        set
        {
            if (field == value)
                return;
            // Set before the listeners run, so that a Get inside one already uses the new locale.
            field = value;
            foreach (var listener in Delegate.EnumerateInvocationList(LocaleChanged))
                Guard.Call(listener);
        }
    } = project.Locale;

    public string Get(string key) => Get(project.DefaultTable, key);

    public string Get(StringEntry entry) => Get(entry.Table ?? project.DefaultTable, entry.Key);

    /// <summary>The text in the current locale, else in the project's own, else the key itself.</summary>
    public string Get(string table, string key) => Find(table, Locale, key) ?? Find(table, project.Locale, key) ?? key;

    /// <summary>
    /// Searches only the first table with this name and locale; null lets Get fall back.
    /// </summary>
    private string? Find(string table, string locale, string key) =>
        project.StringTables.FirstOrDefault(each => each.Table == table && each.Locale == locale)?
            .Entries.GetValueOrDefault(key);
}
