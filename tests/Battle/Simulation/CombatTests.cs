/*
 * Checks how a battle is put together, before any fighting: teams, equipment slots and parameters,
 * the life of the battle's world, and the order of its systems. The first two tests use a
 * Skirmish, which has the simulation alone. The others make a Combat directly, inside a running
 * TestGame.
 */
using Dustroad.Engine.Entities;
using Game.Battle;
using Game.Battle.ECS;

namespace Dustroad.Tests.Battle;

public sealed class CombatTests
{
    /// <summary>
    /// The name must match exactly: another case or an empty name gives team 1, like the enemy's.
    /// </summary>
    [Theory]
    [InlineData("Ally", 0), InlineData("ally", 1), InlineData("Enemy", 1), InlineData("", 1)]
    public void OnlyAllyJoinsThePlayersTeam(string team, int expected)
    {
        using var battle = new Skirmish();

        Assert.Equal(expected, battle.World.Get<Team>(battle.Combat.AddCombatant(team)).TeamId);
    }

    [Fact]
    public void EquipmentKeepsItsSlotItsDenseParametersAndNamesItsProjectiles()
    {
        using var battle = new Skirmish();
        var (world, fighter) = (battle.World, battle.Combat.AddCombatant("Ally"));

        // The slot text splits into the name Roof and a number that comes back as 2, which is 258
        // modulo 256.
        var gun = battle.Combat.AddEquipment(fighter, new Gear("Gun", "Roof_258"));
        // Values are stored by id, with zeros in the gaps. Health lands at 0 and Damage at 3,
        // where the later 7 replaces the 5.
        battle.Combat.SetParams<Stat>(gun, [new(ParamId.Damage, 5), new(ParamId.Health, 100), new(ParamId.Damage, 7)]);

        Assert.Equal([new(gun, "Roof", 2)], world.Get<Buffer<EquipmentSlot>>(fighter));
        Assert.Equal([100, 0, 0, 7], world.Get<Buffer<Param>>(gun).Select(param => param.Value));
        Assert.False(world.Get<Buffer<Param>>(gun).TryGetParam(ParamId.DamageFactor, out _));
        Assert.Equal("Gear_Gun", world.Get<DebugName>(gun).Text.ToString());
        Assert.Equal(
            "Assets/Battle/Gear/GunBullet.prefab", world.Get<SpawnInfo>(battle.Shoot(gun, fighter)).TemplateAddress);
    }

    [Fact]
    public void ABattleOutlivesSceneLoadsAndEndsOnlyWhenDisposed()
    {
        using var game = new TestGame();
        var combat = new Combat("Story");

        game.Open("Other: {}");
        game.Run(2);
        Assert.Equal((true, 1), (combat.RootSceneObject.IsAlive, combat.World.EntityCount));
        Assert.Equal([combat.World], game.Runtime.Worlds.Running);

        combat.Dispose();
        Assert.False(combat.RootSceneObject.IsAlive);
        Assert.Empty(game.Runtime.Worlds.Running);
    }

    [Fact]
    public void EveryPlaceOfTheFrameHasItsSystem()
    {
        using var game = new TestGame();
        var (world, order) = (new Combat("Test").World, BattleFrame.Order);

        // Both trees are flattened with a parent's name before its members' names, so a missing,
        // extra or misplaced system breaks the equality.
        Assert.Equal(
            Planned([.. order.Initialization, .. order.Simulation, .. order.Presentation]),
            new[] { world.Initialization, world.Simulation, world.Presentation }.SelectMany(Built));

        static IEnumerable<string> Planned(SystemPlace[] places) =>
            places.SelectMany(place => Planned(place.Members).Prepend(place.Name));

        // A system that is not a group yields nothing here; its name was already put in by its
        // parent's call.
        static IEnumerable<string> Built(WorldSystem system) =>
            (system as SystemGroup)?.Members.SelectMany(member => Built(member).Prepend(member.GetType().Name)) ?? [];
    }
}
