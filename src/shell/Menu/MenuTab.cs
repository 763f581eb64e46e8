using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Game.Foundation;

namespace Game.Shell;

/// <summary>Selects a menu section. A tab that is all there is to its parent goes by the parent's name.</summary>
public sealed class MenuTab : Element, IShowsEntries
{
    private static readonly OptionalElement<Label> Titles = new(styleClass: "menu-section-title");

    private readonly Mutable<string?> sectionName = new();
    private Element? templateParent;

    public MenuTab()
    {
        IsControl = true;
        Activated += () => Clicked?.Invoke(sectionName.Value);
        Attached += TakeName;
    }

    public event Action<string?>? Clicked;

    /// <summary>Known from the tab's first attachment on.</summary>
    public IReadOnlyMutable<string?> SectionName => sectionName;

    IEnumerable<(StringEntry Entry, Element NamedBy)> IShowsEntries.Entries =>
        Titles.AllIn(this).Any() ? [(TitleEntry, NamedBy)] : [];

    /// <summary>What its titles show, which its section decides.</summary>
    private StringEntry TitleEntry => new("MenuTab_" + NamedBy.Name.ToPascalCase(), "main");

    /// <summary>The element whose name is the section's: the parent where the tab is all there is to it.</summary>
    private Element NamedBy =>
        Parent is { } parent && (parent.Children.Count < 2 || parent.Children.SequenceEqual(Children)) ? parent : this;

    public void SetClass(string className, bool enabled)
    {
        ToggleClass(className, enabled);
        templateParent?.ToggleClass(className, enabled);
    }

    private void TakeName()
    {
        Attached -= TakeName;
        var namedBy = NamedBy;
        templateParent = namedBy == this ? null : namedBy;
        sectionName.Value = namedBy.Name;
        var entry = TitleEntry;
        foreach (var title in Titles.AllIn(this))
            title.BindText(entry.Table, entry.Key);
    }
}
