/*
 * Gives each scenery test its own game, whose content holds only the Puff prefab, and ends it
 * after the test, with helpers for spawning what the test needs.
 */
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Battle.Frontend;

public abstract class SceneryTest : IDisposable
{
    protected TestGame Game { get; } = new(new() { ["Assets/Puff.prefab"] = "tag: Puff" });

    /// <summary>
    /// Searched anew on each access, so it shows the puffs of that moment.
    /// </summary>
    protected Transform[] Puffs =>
        [.. Game.Runtime.Scenes.Roots.Where(root => root.Tag == "Puff").Select(root => root.Transform)];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="rest">The object's other fields.</param>
    protected T Create<T>(string settings = "", string rest = "") where T : Behaviour =>
        Game.Spawn($"{{components: [!{typeof(T).Name} {{{settings}}}], {rest}}}").Get<T>()!;

    protected SceneObject CreatePlayer() => Game.Spawn("{tag: Player, position: [0, 0, 10]}");
}
