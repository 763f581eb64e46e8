using Dustroad.Engine.Documents;
using Game.Foundation;

namespace Game.Shell;

/// <summary>Selects a menu section. A tab that is all there is to its parent goes by the parent's name.</summary>
public sealed class MenuTab : Element
{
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

    public void SetClass(string className, bool enabled)
    {
        ToggleClass(className, enabled);
        templateParent?.ToggleClass(className, enabled);
    }

    private void TakeName()
    {
        Attached -= TakeName;
        if (Parent is { } parent && (parent.Children.Count < 2 || parent.Children.SequenceEqual(Children)))
            templateParent = parent;

        var name = (templateParent ?? this).Name;
        sectionName.Value = name;
        foreach (var title in FindAll<Label>().Where(label => label.HasClass("menu-section-title")))
            title.BindText("main", "MenuTab_" + name.ToPascalCase());
    }
}
