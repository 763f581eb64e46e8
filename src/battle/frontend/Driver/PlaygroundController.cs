using Dustroad.Engine.Assets;
using Dustroad.Engine.Entities;
using Dustroad.Engine.Input;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Game.Battle;
using Game.Battle.ECS;

namespace Game.Playground;

/// <summary>
/// Drives the battle of its scene: owns the world, applies the ally's stages and brings the enemy waves.
/// </summary>
public sealed partial class PlaygroundController : Behaviour
{
    public static readonly IReadOnlyList<SpawnInfo> Environment = [new("Environment", "FX"), new("Environment", "GUI")];

    [Setting] private readonly CardsPanel? cardsPanel;
    [Setting] private readonly CombatantInfo<AllyEquipmentInfo>[] allayStages = [];
    [Setting] private readonly WaveInfo[] enemyWaves = [];

    private Combat? combat;
    private Query<CombatWinner>? winners;
    private Entity ally;
    private int currentAllayIndex;
    private int currentWaveIndex;

    /// <summary>Raised after every stage, whoever asked for it.</summary>
    public event Action? StageApplied;

    public IReadOnlyList<CombatantInfo<AllyEquipmentInfo>> AllayStages => allayStages;

    public IReadOnlyList<WaveInfo> EnemyWaves => enemyWaves;

    public static string CardAddress(AllyEquipmentInfo equipment) =>
        $"Assets/Battle/{equipment.EquipmentType}/{equipment.EquipmentName}.asset";

    /// <summary>Whether a stage is left and the battle has no winner yet: an outcome is never undone.</summary>
    public bool IsNextAllayStageAvailable() =>
        currentAllayIndex < allayStages.Length && winners is not { IsEmpty: false };

    /// <summary>
    /// Replaces the ally, living or not, and its cards with those of the next stage, while one is available.
    /// </summary>
    public void ApplyNextAllayStage()
    {
        if (combat is null || !IsAlive || !IsNextAllayStageAvailable())
            return;
        var stage = allayStages[currentAllayIndex++];
        combat.RemoveCombatant(ally);
        ally = AddFighter(combat, Combat.AllyTeam, stage);

        cardsPanel?.Clear();
        foreach (var equipment in stage.Equipments)
            LoadCard(equipment, currentAllayIndex);
        StageApplied?.Invoke();
    }

    protected override void FirstFrame()
    {
        combat = new("Playground");
        winners = combat.World.Query<CombatWinner>();
        foreach (var (type, name) in Environment)
            combat.Spawn(type.ToString(), name.ToString());
        RunAsync(DestroyToken).Launch();
    }

    protected override void Tick()
    {
        if (Runtime.Input.WasPressed(Key.Space))
            ApplyNextAllayStage();
    }

    protected override void Destroyed() => combat?.Dispose();

    private static Entity AddFighter<T>(Combat combat, string team, CombatantInfo<T> info)
        where T : struct, IEquipmentInfo
    {
        var fighter = combat.AddCombatant(team);
        foreach (var equipment in info.Equipments)
            combat.SetParams(combat.AddEquipment(fighter, equipment), equipment.Params);
        return fighter;
    }

    // A card that arrives after a later stage has been applied is dropped.
    private void LoadCard(AllyEquipmentInfo equipment, int stagesApplied) =>
        Runtime.Assets.Load<CardInfo>(CardAddress(equipment), info =>
        {
            if (IsAlive && stagesApplied == currentAllayIndex)
                cardsPanel?.AddCard(new(info, equipment.EquipmentRarity, equipment.EquipmentLevel));
        });
}
