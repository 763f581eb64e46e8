/*
 * Listens to the selected section of the screen's menu from the first frame on, and turns a
 * fitting name into a call to the injected mode manager.
 */
using Dustroad.Engine.Documents;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.Shell;

/// <summary>Makes the story mode current when a story section of the menu is selected.</summary>
public sealed class GameModeTabsPanel : Behaviour
{
    private static readonly OptionalElement<MenuPanel> Menu = new();

    [Inject] private readonly GameModeManager gameMode = null!;

    public void SetGameMode(string? gameModeName)
    {
        // Case counts here: "story-2" matches and "Story" does not. Null or any other name leaves
        // the current mode as it is.
        if (gameModeName?.StartsWith("story", StringComparison.Ordinal) is true)
            gameMode.SetMode<GameModeStory>();
    }

    protected override void FirstFrame()
    {
        if (Owner.Get<ScreenDocument>() is { } document)
            Menu.In(document.Root)?.SelectedSectionName.ListenNow(SetGameMode);
    }
}
