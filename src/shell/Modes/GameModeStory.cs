using Game.Battle;

namespace Game.Shell;

/// <summary>Owns a battle world of its own, which runs beside any other until the game quits.</summary>
public sealed class GameModeStory : GameModeBase, IDisposable
{
    public readonly Combat Combat = new("Story");

    public void Dispose() => Combat.Dispose();
}
