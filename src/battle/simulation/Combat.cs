using Dustroad.Engine.Entities;
using Dustroad.Engine.Scenes;
using Game.Battle.ECS;

namespace Game.Battle;

/// <summary>
/// One battle: a world in the frame loop, the root of its scene objects, and the maker of its entities.
/// </summary>
public sealed class Combat : IDisposable
{
    public const string AllyTeam = "Ally";
    public const string EnemyTeam = "Enemy";

    /// <summary>Follows a weapon's name to name its projectiles.</summary>
    public static readonly Text32 BulletPrefix = "Bullet";

    public readonly SceneObject RootSceneObject;
    public readonly Transform RootTransform;
    public readonly World World;

    private readonly Runtime runtime = Runtime.Current;

    public Combat(string name) : this(name, BattleFrame.Systems) { }

    public Combat(string name, SystemCatalogue systems)
    {
        RootSceneObject = runtime.Scenes.Create(name);
        RootSceneObject.KeepAcrossScenes();
        RootTransform = RootSceneObject.Transform;

        // The template spawner looks for the root when it is created.
        World = new(name);
        World.Add(World.Create(), new HybridRoot(RootTransform));
        systems.Install(World);
        runtime.Worlds.Add(World);
    }

    public static SpawnInfo CombatantKey(string team) => new("Combatant", team);

    /// <summary>A name with no room for the suffix stays as it is.</summary>
    public static SpawnInfo BulletKey(in SpawnInfo weapon) => new(weapon.Type, weapon.Name.Append(BulletPrefix));

    /// <summary>For use inside a system: the projectile exists once the buffer is played back.</summary>
    public static void CreateBullet(
        CommandBuffer ecb, Entity sourceCombatant, Entity sourceWeapon, Entity targetCombatant,
        in SpawnInfo senderSpawnInfo)
    {
        var projectile = ecb.Create();
        ecb.Add<Bullet>(projectile);
        ecb.Add<Attack>(projectile);
        ecb.Switch<Attack>(projectile, on: false);
        ecb.Add(projectile, new AttackSource(sourceCombatant, sourceWeapon));
        ecb.Add(projectile, new AttackTarget(targetCombatant));
        ecb.Add(projectile, BulletKey(senderSpawnInfo));
        ecb.Add<SpawnRequest>(projectile);
    }

    /// <summary>An entity that only asks for a template.</summary>
    public Entity Spawn(string type, string name) => Spawn(new(type, name), new Text64(type).Append("_").Append(name));

    /// <summary>"Ally" joins the player's team, any other text the enemies.</summary>
    public Entity AddCombatant(string team)
    {
        var fighter = Spawn(CombatantKey(team), new Text64(team));
        World.Add<Combatant>(fighter);
        World.Add(fighter, team == AllyTeam ? Team.Allies : Team.Enemies);
        World.Add<Attackable>(fighter);
        World.Add<SkillFrequency>(fighter);
        World.Add<AttackDamage>(fighter);
        World.Add<AttackCritical>(fighter);
        World.Add<AttackCombo>(fighter);
        World.Add<ParamsDirty>(fighter);
        World.Add<Buffer<EquipmentSlot>>(fighter);
        return fighter;
    }

    /// <summary>Its equipment follows at the next cleanup. A fighter that is gone already is passed over.</summary>
    public void RemoveCombatant(Entity combatant) => World.Destroy(combatant);

    /// <summary>
    /// The fighter's stats take the equipment in only while the fighter's own template is not yet bound.
    /// </summary>
    public Entity AddEquipment<T>(Entity combatantEntity, T equipmentSlotInfo) where T : struct, IEquipmentSlotInfo
    {
        var slots = World.Edit<Buffer<EquipmentSlot>>(combatantEntity);
        var equipment = Spawn(equipmentSlotInfo.EquipmentType.ToString(), equipmentSlotInfo.EquipmentName.ToString());
        World.Add(equipment, new Equipment(combatantEntity));
        World.Add<Buffer<Param>>(equipment);
        World.Add<ParamsDirty>(equipment);
        slots.Add(new(equipment, equipmentSlotInfo.SlotDescriptor.Id, (byte)equipmentSlotInfo.SlotDescriptor.Index));
        return equipment;
    }

    public void SetParams<T>(Entity paramsEntity, IEnumerable<T> paramInfos) where T : IParamInfo
    {
        var buffer = World.Edit<Buffer<Param>>(paramsEntity);
        foreach (var info in paramInfos)
            buffer.SetParam(info.Id, info.Value);
        World.Switch<ParamsDirty>(paramsEntity, on: true);
    }

    public void Dispose()
    {
        runtime.Worlds.Remove(World);
        World.Dispose();
        RootSceneObject.DestroyNow();
    }

    private Entity Spawn(SpawnInfo key, Text64 debugName)
    {
        var entity = World.Create();
        World.Add(entity, new DebugName(debugName));
        World.Add<SpawnRequest>(entity);
        World.Add(entity, key);
        return entity;
    }
}
