/*
 * Builds the fight from real combatants, equipment and simulation systems, so that their cost can
 * be set against the plain form. Two small systems are offered under the names WeaponAttackSystem
 * and TemplateSpawnSystem: one turns a ready weapon into a bullet at once, the other gives that
 * bullet its flight time. The constructor adds the fighters before the weapons, since a weapon may
 * target a fighter with a higher index than its owner's. Each step then runs the world's
 * simulation by one frame.
 */
using Dustroad.Engine.Entities;
using Game.Battle;
using Game.Battle.ECS;
using Game.Foundation;

namespace Dustroad.Bench;

/// <summary>
/// The real simulation systems, with stand-ins for the two things that they need of the presentation.
/// </summary>
internal sealed class WorldFight : IFight
{
    private readonly Combat combat = new("Bench", new SystemCatalogue(BattleFrame.Order).OfferSimulation()
        .Offer("WeaponAttackSystem", world => new FireAtOnce(world))
        .Offer("TemplateSpawnSystem", world => new BindAtOnce(world)));

    private readonly Entity[] fighters;

    /// <summary>
    /// The size must be even, as fighters face each other in pairs, 0 and 1, 2 and 3. With an odd
    /// size, the last one's opponent would be past the end of the array.
    /// </summary>
    public WorldFight(int size)
    {
        fighters = [.. Enumerable.Range(0, size).Select(index =>
            combat.AddCombatant(Workload.TeamOf(index) == 0 ? Combat.AllyTeam : Combat.EnemyTeam))];
        for (var index = 0; index < size * Workload.WeaponsPerFighter; index++)
            AddWeapon(index);
    }

    /// <summary>
    /// Looked up in the world at each enumeration, so it shows the health of that moment.
    /// </summary>
    public IEnumerable<float> Health => fighters.Select(fighter => combat.World.Get<Attackable>(fighter).Health);

    public void Step() => combat.World.Simulation.Run(Workload.FrameTime);

    private void AddWeapon(int index)
    {
        var (world, owner) = (combat.World, index / Workload.WeaponsPerFighter);
        var weapon = combat.AddEquipment(fighters[owner], new Gun());
        // Health and damage are split over the owner's weapons, so that the shares add up to the
        // plain fighter's: fighter 3 deals 4, hence 2 for each of its two weapons. The factors
        // belong to the single weapon and are not split.
        combat.SetParams<Parameter>(weapon,
        [
            new(ParamId.Health, Workload.Health / Workload.WeaponsPerFighter),
            new(ParamId.Damage, Workload.DamageOf(owner) / Workload.WeaponsPerFighter),
            new(ParamId.DamageFactor, Workload.DamageFactorOf(index)),
            new(ParamId.FrequencyFactor, Workload.ShotsPerSecond),
        ]);
        world.Add(weapon, new Skill(Workload.FirstCooldownOf(index)));
        // Starts switched off, the same state in which FireAtOnce leaves a weapon after its shot.
        world.Switch<Skill>(weapon, on: false);
        world.Add(weapon, new AttackTarget(fighters[Workload.OpponentOf(owner)]));
        world.Add<AttackBasic>(weapon);
        world.Add<SkillFrequencyFactor>(weapon);
    }

    private readonly record struct Parameter(ParamId Id, float Value) : IParamInfo;

    private readonly struct Gun : IEquipmentSlotInfo
    {
        public ArrayItemDescriptor SlotDescriptor => new("Gun");

        public Text32 EquipmentType => "Weapon";

        public Text32 EquipmentName => "Gun";
    }

    /// <summary>
    /// Bullets are recorded in the command buffer during the loop and played back after it, so that
    /// none is added while the query is still being read.
    /// </summary>
    private sealed class FireAtOnce(World world) : WorldSystem
    {
        private readonly Query<Skill> ready = world.Query<Skill>();
        private readonly CommandBuffer commands = new(world);

        protected override void Update(float dt)
        {
            foreach (var (weapon, _) in ready)
            {
                Combat.CreateBullet(
                    commands, world.Get<Equipment>(weapon).OwnerEntity, weapon,
                    world.Get<AttackTarget>(weapon).CombatantEntity, world.Get<SpawnInfo>(weapon));
                world.Switch<Skill>(weapon, on: false);
            }
            commands.PlayBack();
        }
    }

    private sealed class BindAtOnce(World world) : WorldSystem
    {
        private readonly Query<SpawnRequest> requests = world.Query<SpawnRequest>();
        private readonly CommandBuffer commands = new(world);

        protected override void Update(float dt)
        {
            foreach (var (entity, _) in requests)
            {
                // Only bullets get a flight time, but the request is removed from every entity, or
                // the query would find it again in the next frame.
                if (world.Has<Bullet>(entity))
                    commands.Add(entity, new BulletFixedDuration(Workload.FlightTime));
                commands.Remove<SpawnRequest>(entity);
            }
            commands.PlayBack();
        }
    }
}
