namespace Game.Battle.Presentation;

/// <summary>The equipment that a weapon or projectile aims at. It may be gone by the time it is read.</summary>
public record struct AimTarget(Entity TargetEntity);

/// <summary>Aims weapons and projectiles at the first equipment of their target that has a hit area.</summary>
public sealed class AimTargetFindSystem(World world) : WorldSystem
{
    private readonly Query<AimTarget> aimers = world.Query<AimTarget>().With<AttackTarget>();
    private readonly Table<HitArea> hitAreaLookup = world.Table<HitArea>();
    private readonly Table<Buffer<EquipmentSlot>> equipmentSlotLookup = world.Table<Buffer<EquipmentSlot>>();

    protected override void Update(float dt)
    {
        foreach (var aimer in aimers)
            aimer.Edit().TargetEntity = FirstHitAreaOf(world.Get<AttackTarget>(aimer.Entity).CombatantEntity);
    }

    private Entity FirstHitAreaOf(Entity fighter)
    {
        if (!equipmentSlotLookup.TryGet(fighter, out var slots))
            return Entity.Null;
        foreach (var slot in slots)
        {
            if (hitAreaLookup.Has(slot.EquipmentEntity))
                return slot.EquipmentEntity;
        }
        return Entity.Null;
    }
}
