using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Support;

public static class TestScreens
{
    /// <summary>The game's own screens and texts, in a project without scenes or scopes.</summary>
    public static TestContent Shipped()
    {
        var content = TestContent.Shipped();
        content[ProjectSettings.Address] = "!ProjectSettings {stringTables: [Assets/Strings/Main.en.asset]}";
        return content;
    }

    /// <summary>Shows the elements of a screen that is written in the test, with more components beside it.</summary>
    public static ScreenDocument Show(this TestGame game, string markup, string sheet = "", string components = "")
    {
        var address = $"Assets/Shown{game.Content.Addresses.Count}";
        game.Content[address + ".css"] = sheet;
        game.Content[address + ".screen"] = $"<Screen sheet='{address}.css'>{markup}</Screen>";
        var document = $"!ScreenDocument {{screen: {address}.screen}}, !DocumentRaycaster {{}}";
        return game.Spawn($"components: [{document}, {components}]").Get<ScreenDocument>()!;
    }

    public static Element Named(this ScreenDocument document, string name) => document.Root.Find<Element>(name)!;

    public static void Click(this TestGame game, Element element) =>
        game.Click(element.Bounds.Center * game.Runtime.Screens.Scale);
}
