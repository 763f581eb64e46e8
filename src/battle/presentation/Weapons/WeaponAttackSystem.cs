/*
 * An attack takes two steps: BeginAttack starts it, and WeaponBehaviour.Attack later switches
 * Weapon on, which the second loop turns into a projectile.
 */
namespace Game.Battle.Presentation;

/// <summary>
/// Starts the attack of every ready weapon that has a target, and makes the projectiles of those that fired.
/// </summary>
public sealed class WeaponAttackSystem(World world) : WorldSystem
{
    private readonly Query<Skill> ready = world.Query<Skill>().Off<Weapon>().With<AttackTarget>();
    private readonly Query<Weapon> fired =
        world.Query<Weapon>().With<Equipment>().With<AttackTarget>().With<SpawnInfo>();
    private readonly CommandBuffer commands = new(world);

    protected override void Update(float dt)
    {
        foreach (var (weapon, _) in ready)
        {
            // A weapon without a target keeps its Skill on, and so stays ready.
            if (TargetOf(weapon) == Entity.Null)
                continue;
            // This may call Attack at once through onWillAttack; the loop below can then fire in
            // the same update.
            world.Get<WeaponBehaviour>(weapon).BeginAttack();
            world.Switch<Skill>(weapon, on: false);
        }

        foreach (var (weapon, _) in fired)
        {
            var shooter = world.Get<Equipment>(weapon).OwnerEntity;
            Combat.CreateBullet(commands, shooter, weapon, TargetOf(weapon), world.Get<SpawnInfo>(weapon));
            // Switching off makes one projectile per shot, not one per update.
            world.Switch<Weapon>(weapon, on: false);
        }
        commands.PlayBack();
    }

    private Entity TargetOf(Entity weapon) => world.Get<AttackTarget>(weapon).CombatantEntity;
}
