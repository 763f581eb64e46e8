/*
 * Shows a menu of four tabs and four bodies, and checks how tabs get their section names and what
 * a click selects. The constructor builds the menu afresh for each test, since xUnit makes a new
 * instance per test. The tests then pick tabs by their index in document order: daily-quests,
 * garage, shop, Map.
 */
using Dustroad.Engine.Documents;
using Game.Shell;

namespace Dustroad.Tests.Shell;

public sealed class MenuTests : IDisposable
{
    private readonly TestGame game = new(new()
    {
        ["Assets/Tab.screen"] = "<Screen><MenuTab name='inner'><Label class='menu-section-title'/></MenuTab></Screen>",
        ["Assets/Holder.screen"] = "<Screen><MenuTab name='inner' content='true'><Label/><Label/></MenuTab></Screen>",
    });

    private readonly MenuPanel menu;
    private readonly MenuTab[] tabs;

    public MenuTests()
    {
        // The default SHOP selects the section shop, so that match ignores case. The style gives
        // the tabs without content a height, and so an area to click.
        menu = game.Show("""
            <MenuPanel defaultSectionName="SHOP">
              <Include name="daily-quests" screen="Assets/Tab.screen"/>
              <Include name="garage" screen="Assets/Holder.screen"/>
              <MenuTab name="shop"/>
              <MenuTab name="Map"/>
              <MenuBody name="daily-quests"/> <MenuBody name="garage"/> <MenuBody name="shop"/> <MenuBody name="map"/>
            </MenuPanel>
            """, "MenuTab { height: 50px }").Root.Find<MenuPanel>()!;
        tabs = [.. menu.FindAll<MenuTab>()];
    }

    private string Selected => string.Join(", ", menu.FindAll<Element>()
        .Where(each => each.HasClass("menu-selected")).Select(each => $"{each.GetType().Name} {each.Name}"));

    [Fact]
    public void ATabIsNamedByTheParentItStandsForOrByItself()
    {
        Assert.Equal(["daily-quests", "garage", "shop", "Map"], tabs.Select(tab => tab.SectionName.Value));
        // The test's content has no string for this label, so it shows its key, which is built
        // from the section name daily-quests.
        Assert.Equal("MenuTab_DailyQuests", tabs[0].Find<Label>()!.Text);
    }

    [Fact]
    public void AClickSelectsASectionThatHasABodyAndIsNotSelectedYet()
    {
        var changes = new List<string?>();
        menu.SelectedSectionName.Listen(changes.Add);

        // Neither click changes anything: shop is selected from the start, and Map has no body, as
        // the body is named map in lower case.
        game.Click(tabs[2]);
        game.Click(tabs[3]);
        Assert.Equal("MenuTab shop, MenuBody shop", Selected);

        game.Click(tabs[0]);
        // The tab inside the included screen stands for its parent, so the parent element is
        // marked as selected along with it.
        Assert.Equal("Element daily-quests, MenuTab inner, MenuBody daily-quests", Selected);
        Assert.Equal(["daily-quests"], changes);
    }

    public void Dispose() => game.Dispose();
}
