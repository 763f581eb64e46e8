/*
 * Sets up small battles for the simulation tests. Fighter adds a combatant and gives it health
 * through Equip, Arm turns a piece of equipment into a weapon, and Shoot fires that weapon at
 * once. They all work on one Combat, whose world advances only when a test steps Game. Game is
 * made before Combat, since property initializers run ahead of the constructor's body.
 */
using Dustroad.Engine.Entities;
using Game.Battle;
using Game.Battle.ECS;
using Game.Foundation;

namespace Dustroad.Tests.Battle;

internal readonly record struct Stat(ParamId Id, float Value) : IParamInfo;

internal readonly record struct Gear(Text32 EquipmentName, string Slot = "") : IEquipmentSlotInfo
{
    public ArrayItemDescriptor SlotDescriptor => new(Slot);

    public Text32 EquipmentType => "Gear";
}

/// <summary>A battle with the simulation's systems alone. The test does by hand what templates would.</summary>
internal sealed class Skirmish : IDisposable
{
    public Skirmish() => Combat = new("Test", new SystemCatalogue(BattleFrame.Order).OfferSimulation());

    /// <summary>
    /// Four frames make a second, and 0.25 is exact in binary, so tests can compare summed times
    /// without a tolerance.
    /// </summary>
    public TestGame Game { get; } = new() { FrameTime = 0.25f };

    public Combat Combat { get; }

    public World World => Combat.World;

    /// <summary>
    /// Health comes from a first piece of equipment, in slot 0, so it reaches the fighter only with
    /// the next step.
    /// </summary>
    public Entity Fighter(string team, float health = 100, params Stat[] stats)
    {
        var fighter = Combat.AddCombatant(team);
        Equip(fighter, [new(ParamId.Health, health), .. stats]);
        return fighter;
    }

    public Entity Equip(Entity fighter, params Stat[] stats)
    {
        var equipment = Combat.AddEquipment(fighter, new Gear("Gun"));
        Combat.SetParams(equipment, stats);
        return equipment;
    }

    /// <summary>
    /// The default cooldown of 100 seconds keeps the weapon silent in a short test. The components
    /// added empty are filled from the stats by the simulation.
    /// </summary>
    public Entity Arm(Entity fighter, float cooldown = 100, params Stat[] stats)
    {
        var weapon = Equip(fighter, stats);
        World.Add(weapon, new Skill(cooldown));
        World.Switch<Skill>(weapon, on: false);
        World.Add<AttackTarget>(weapon);
        World.Add<AttackBasic>(weapon);
        World.Add<SkillFrequencyFactor>(weapon);
        return weapon;
    }

    /// <summary>
    /// A duration of 0 hits in the next step; null gives the projectile no duration, and it stays
    /// where it is.
    /// </summary>
    public Entity Shoot(Entity weapon, Entity target, float? duration = 0)
    {
        var commands = new CommandBuffer(World);
        Combat.CreateBullet(
            commands, World.Get<Equipment>(weapon).OwnerEntity, weapon, target, World.Get<SpawnInfo>(weapon));
        // The projectile does not exist until the buffer is played back; it is then the last one
        // listed.
        commands.PlayBack();
        var projectile = World.All<Bullet>()[^1];
        if (duration is { } seconds)
            World.Add(projectile, new BulletFixedDuration(seconds));
        return projectile;
    }

    public float HealthOf(Entity fighter) => World.Get<Attackable>(fighter).Health;

    public void Dispose() => Game.Dispose();
}
