using Dustroad.Engine.Documents;
using Dustroad.Engine.Entities;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;
using Game.Playground;

namespace Dustroad.Tests.Support;

/// <summary>What a test sees of the running battle of the shipped game.</summary>
public sealed class ShippedBattle(TestGame game)
{
    public ScreenDocument Screen { get; } = DocumentOf<CardsPanel>(game);

    public ScreenDocument OutcomeWindow { get; } = DocumentOf<CombatOutcomeModal>(game);

    public PlaygroundController Driver { get; } = game.Runtime.Scenes.Find<PlaygroundController>()!;

    public World World => game.Runtime.Worlds.Running.Single(world => world.Name == "Playground");

    /// <summary>The title of the outcome window, once it is open.</summary>
    public string? Outcome => OutcomeWindow.IsRunning ? OutcomeWindow.Root.Find<Label>("title")!.Text : null;

    /// <summary>The names of all fighters' equipment, in the order it was added.</summary>
    public List<string> Equipment()
    {
        var names = new List<string>();
        foreach (var row in World.Query<SpawnInfo>().With<Equipment>())
            names.Add(row.Value.Name.ToString());
        return names;
    }

    private static ScreenDocument DocumentOf<T>(TestGame game) where T : Behaviour =>
        game.Runtime.Scenes.Find<T>(includeInactive: true)!.Owner.Get<ScreenDocument>()!;
}
