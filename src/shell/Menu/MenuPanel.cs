/*
 * The first attachment sets the default section and pairs each tab with the body of the same name,
 * at once or when the tab learns its name. From then on a tab's click or an outside call goes
 * through Select, which publishes the name and refreshes the classes of all pairs. Names compare
 * without regard to case throughout.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Game.Foundation;

namespace Game.Shell;

/// <summary>Pairs the tabs and bodies that it holds when first attached, and marks the selected pair.</summary>
public sealed class MenuPanel : Element
{
    private const string SelectedClass = "menu-selected";

    private static readonly StringComparer Names = StringComparer.OrdinalIgnoreCase;
    private static readonly OptionalElement<MenuTab> Tabs = new();
    private static readonly OptionalElement<MenuBody> Bodies = new();

    [Setting] private readonly string? defaultSectionName;

    private readonly Dictionary<string, (MenuTab Tab, MenuBody Body)> sections = new(Names);
    private readonly Mutable<string?> selectedSectionName = new();

    public MenuPanel() => Attached += CollectSections;

    public IReadOnlyMutable<string?> SelectedSectionName => selectedSectionName;

    public void Select(string? newSelectedSectionName)
    {
        // Selecting the current section again, even in other casing, neither notifies listeners
        // nor touches the classes.
        if (Names.Equals(selectedSectionName.Value, newSelectedSectionName))
            return;
        selectedSectionName.Value = newSelectedSectionName;
        foreach (var name in sections.Keys)
            RefreshSection(name);
    }

    private void CollectSections()
    {
        Attached -= CollectSections;
        // Set before the pairing, because AddSection marks each new pair by comparing it with this
        // value.
        selectedSectionName.Value = defaultSectionName;
        sections.Clear();
        foreach (var tab in Tabs.AllIn(this))
        {
            if (tab.SectionName.Value is { } known)
                AddSection(tab, known);
            else
                tab.SectionName.ListenOnce(name => AddSection(tab, name!));
        }
    }

    private void AddSection(MenuTab tab, string name)
    {
        // A tab without a body of its name is left unpaired, and its clicks select nothing here.
        if (Bodies.In(this, name) is not { } body)
            return;
        sections[name] = (tab, body);
        tab.Clicked += Select;
        RefreshSection(name);
    }

    private void RefreshSection(string name)
    {
        var ((tab, body), isSelected) = (sections[name], Names.Equals(name, selectedSectionName.Value));
        body.ToggleClass(SelectedClass, isSelected);
        tab.SetClass(SelectedClass, isSelected);
    }
}
