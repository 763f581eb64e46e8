using Dustroad.Engine.Scenes;

namespace Game.Playground;

internal static class PlayerFigure
{
    /// <summary>The known figure while it lives, else the object tagged as the player's, if there is one yet.</summary>
    public static SceneObject? FindPlayer(this SceneSet scenes, SceneObject? known = null) =>
        known is { IsAlive: true } ? known : scenes.FindTagged("Player");
}
