/*
 * Steps a simulated battle frame by frame and checks targeting, cooldowns, projectile flight,
 * hits, critical hits and victory. Every test gets its own Skirmish, because xUnit makes a new
 * instance of the class per test and disposes of it afterwards. A Skirmish frame lasts a quarter
 * of a second, so the step counts below are also times. What a test sets up by hand takes effect
 * in the steps that follow.
 */
using Dustroad.Engine.Entities;
using Game.Battle.ECS;
using static Game.Battle.ECS.ParamId;

namespace Dustroad.Tests.Battle;

public sealed class FightTests : IDisposable
{
    private readonly Skirmish battle = new();

    private World World => battle.World;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void AWeaponTakesTheEnemiesInTheOrderTheyCame()
    {
        var weapon = battle.Arm(battle.Fighter("Ally"));
        var enemies = new Queue<Entity>(Enumerable.Range(0, 3).Select(_ => battle.Fighter("Enemy")));

        // Three enemies wait at first and rounds 0 to 4 each add one, so eight are taken in turn.
        // Newcomers keep arriving while older ones fall, which would expose a choice made by
        // storage place instead of arrival.
        for (var round = 0; enemies.TryDequeue(out var oldest); round++)
        {
            battle.Game.Step();
            Assert.Equal(oldest, World.Get<AttackTarget>(weapon).CombatantEntity);
            World.Edit<Attackable>(oldest).Health = 0;
            battle.Game.Step();
            if (round < 5)
                enemies.Enqueue(battle.Fighter("Enemy"));
        }
        // With the last enemy gone, the weapon must let go of its target too.
        battle.Game.Step();
        Assert.Equal(Entity.Null, World.Get<AttackTarget>(weapon).CombatantEntity);
    }

    [Fact]
    public void ASkillIsReadyAFrameAfterItsCooldownAndThenWaits()
    {
        var ally = battle.Fighter("Ally", 100, new Stat(Frequency, 1));
        var weapon = battle.Arm(ally, cooldown: 0.2f, new Stat(FrequencyFactor, 0.25f));

        battle.Game.Step();
        Assert.False(World.IsOn<Skill>(weapon));
        battle.Game.Step();
        Assert.True(World.IsOn<Skill>(weapon));
        battle.Game.Step(3);
        // There is no enemy to shoot at, and three more frames leave the cooldown at 2. That is
        // the whole period: a Frequency of 1 counts as 1 + 1, and 1 / (2 × 0.25) = 2.
        Assert.Equal(2, World.Get<Skill>(weapon).Cooldown);
    }

    [Fact]
    public void AHitLandsInTheFrameOfArrivalAndADeathTakesTheEquipmentAlong()
    {
        // A hit does 12 × 1.5 = 18, so the enemy's 36 health lasts for exactly two. The long
        // cooldown keeps the weapon from adding shots of its own.
        var weapon = battle.Arm(battle.Fighter("Ally", 100, new Stat(Damage, 12)), 100, new Stat(DamageFactor, 1.5f));
        var enemy = battle.Fighter("Enemy", health: 36);
        var armour = World.Get<Buffer<EquipmentSlot>>(enemy)[0].EquipmentEntity;
        var (slow, unbound) = (battle.Shoot(weapon, enemy, 0.5f), battle.Shoot(weapon, enemy, duration: null));
        var instant = battle.Shoot(weapon, enemy);

        // The instant shot lands and leaves 18 health, while the slow one has done 0.25 of its 0.5
        // seconds.
        battle.Game.Step();
        Assert.Equal(
            (18, 0.5f, false), (battle.HealthOf(enemy), World.Get<Bullet>(slow).Progress, World.Exists(instant)));

        // The slow shot arrives and kills. The unbound one has no duration and so makes no
        // progress.
        battle.Game.Step();
        Assert.DoesNotContain([enemy, armour, slow], World.Exists);
        Assert.Equal(0, World.Get<Bullet>(unbound).Progress);
    }

    [Fact]
    public void AProjectileWhoseHitIsOnNoLongerFlies()
    {
        // Without the attack group, nothing spends the hit.
        World.Simulation.Members.OfType<AttackSystemGroup>().Single().IsEnabled = false;
        var projectile = battle.Shoot(battle.Arm(battle.Fighter("Ally")), Entity.Null, 0.5f);
        World.Switch<Attack>(projectile, on: true);

        battle.Game.Step(3);

        Assert.Equal((0, true), (World.Get<Bullet>(projectile).Progress, World.IsOn<Attack>(projectile)));
    }

    [Fact]
    public void AHitWithoutShooterOrTargetIsSpentHarmlessly()
    {
        var (ally, enemy) = (battle.Fighter("Ally", 100, new Stat(Damage, 12)), battle.Fighter("Enemy"));
        var weapon = battle.Arm(ally, 100, new Stat(DamageFactor, 1));
        battle.Shoot(weapon, Entity.Null);
        battle.Shoot(weapon, enemy, 0.5f);
        battle.Game.Step();

        // The slow shot is still in the air and now loses its shooter. The weapon outlives its
        // owner until the next step.
        battle.Combat.RemoveCombatant(ally);
        Assert.True(World.Exists(weapon));
        battle.Game.Step();

        Assert.Equal((100, false), (battle.HealthOf(enemy), World.Exists(weapon)));
        Assert.Empty(World.All<Bullet>());
    }

    [Theory]
    [InlineData(0, 0.3142056), InlineData(1, 0.5384026), InlineData(2, 0.0786598), InlineData(3, 0.2152508)]
    public void TheRollComesFromTheProjectilesIndex(int index, double expected) =>
        Assert.Equal(expected, AttackModifyCriticalSystem.Roll(new(index, 5)), 1e-6);

    /// <summary>
    /// A plain hit takes 10 of 100 health and a critical one 10 × 3 = 30. A chance equal to the
    /// roll still counts, one just below it does not, and a component that is switched off never
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0, true, 70), InlineData(-1e-6, true, 90), InlineData(1, false, 90)]
    public void AHitIsCriticalWhenItsRollIsWithinALiveChance(float chanceAboveRoll, bool isOn, float healthLeft)
    {
        var (ally, enemy) = (battle.Fighter("Ally", 100, new Stat(Damage, 10)), battle.Fighter("Enemy"));
        var weapon = battle.Arm(ally, 100, new Stat(DamageFactor, 1));
        // Without its SpawnRequest the fighter is folded from its equipment once more, in the next
        // step. After that, the AttackCritical added by hand is not overwritten.
        World.Remove<SpawnRequest>(ally);
        battle.Game.Step();

        // The roll depends on the projectile's entity, so the shot must exist before the chance
        // can be set around it.
        var roll = AttackModifyCriticalSystem.Roll(battle.Shoot(weapon, enemy));
        World.Add(ally, new AttackCritical(3, roll + chanceAboveRoll));
        World.Switch<AttackCritical>(ally, isOn);
        battle.Game.Step();

        Assert.Equal(healthLeft, battle.HealthOf(enemy));
    }

    [Theory]
    [InlineData("Ally", "Enemy", 0), InlineData("Enemy", "Ally", 1)]
    public void ATeamWinsOnceAfterAWholeSecondAlone(string stayer, string visitor, int winner)
    {
        // Two seconds with nobody on the field must not count towards a victory.
        battle.Game.Step(8);
        battle.Fighter(stayer);
        battle.Game.Step(3);
        var passing = battle.Fighter(visitor);
        // The visitor's single frame cancels the 0.75 seconds the stayer had gathered, so the
        // count starts over: three steps are too few, the fourth completes the second.
        battle.Game.Step();
        battle.Combat.RemoveCombatant(passing);

        battle.Game.Step(3);
        Assert.Empty(World.All<CombatWinner>());
        battle.Game.Step();
        Assert.Single(World.All<CombatWinner>());
        battle.Game.Step(8);
        Assert.Equal(winner, World.Query<CombatWinner>().Single().Value.WinnerTeamId);
    }
}
