/*
 * Checks how the parameters of equipment become the stats of a fighter and its weapons, and when
 * that stops. Parameters are set through Skirmish, a step folds them, and the components are read
 * back.
 */
using Game.Battle.ECS;
using static Game.Battle.ECS.ParamId;

namespace Dustroad.Tests.Battle;

public sealed class StatsTests
{
    [Fact]
    public void StatsAreFoldedFromAllLivingEquipment()
    {
        using var battle = new Skirmish();
        var world = battle.World;
        // Health, Damage and CriticalFactor add up: 60 + 40, 4 + 8, 1.5 + 2. Frequencies 0.5 and 1
        // give (1 + 0.5) × (1 + 1) = 3, and two chances of 0.5 give 1 − 0.5 × 0.5 = 0.75.
        var fighter = battle.Fighter("Ally", 60,
            new(Damage, 4), new(Frequency, 0.5f), new(CriticalChance, 0.5f), new(CriticalFactor, 1.5f),
            new(ComboChance, 0.25f));
        var weapon = battle.Arm(fighter, 100,
            new(Health, 40), new(Damage, 8), new(Frequency, 1), new(CriticalChance, 0.5f), new(CriticalFactor, 2),
            new(DamageFactor, 1.5f), new(FrequencyFactor, 4), new(CounterFactor, 2), new(CounterChance, 1));
        // Destroyed before the first step, this equipment must add nothing of its 1000 health.
        world.Destroy(battle.Equip(fighter, new Stat(Health, 1000)));
        world.Add<AttackCounter>(fighter);

        battle.Game.Step();

        Assert.Equal(new(100, 100), world.Get<Attackable>(fighter));
        Assert.Equal((12, 3), (world.Get<AttackDamage>(fighter).Damage, world.Get<SkillFrequency>(fighter).Frequency));
        Assert.Equal(
            (1.5f, 4), (world.Get<AttackBasic>(weapon).Factor, world.Get<SkillFrequencyFactor>(weapon).Factor));
        Assert.Equal(
            (new(3.5f, 0.75f), true), (world.Get<AttackCritical>(fighter), world.IsOn<AttackCritical>(fighter)));
        // A chance without a factor leaves the combo switched off.
        Assert.Equal((new(0, 0.25f), false), (world.Get<AttackCombo>(fighter), world.IsOn<AttackCombo>(fighter)));
        Assert.Equal((new(2, 1), true), (world.Get<AttackCounter>(fighter), world.IsOn<AttackCounter>(fighter)));
    }

    [Fact]
    public void AFighterFollowsItsEquipmentUntilItIsBoundAndKeepsTheDamageTaken()
    {
        using var battle = new Skirmish();
        var (world, fighter) = (battle.World, battle.Fighter("Ally"));
        battle.Game.Step();
        // This stands for 60 damage taken. The total later grows to 150, and the same 60 leaves
        // 90.
        world.Edit<Attackable>(fighter).Health = 40;

        var weapon = battle.Arm(fighter, 100, new Stat(Health, 50));
        world.Remove<SpawnRequest>(fighter);
        world.Remove<SpawnRequest>(weapon);
        battle.Game.Step();
        Assert.Equal(new(90, 150), world.Get<Attackable>(fighter));

        // With the SpawnRequests gone the fighter ignores the new health, but the weapon still
        // takes its own factor.
        battle.Combat.SetParams<Stat>(weapon, [new(Health, 500), new(DamageFactor, 2)]);
        battle.Game.Step();
        Assert.Equal(new(90, 150), world.Get<Attackable>(fighter));
        Assert.Equal((2, false), (world.Get<AttackBasic>(weapon).Factor, world.IsOn<ParamsDirty>(weapon)));
    }
}
