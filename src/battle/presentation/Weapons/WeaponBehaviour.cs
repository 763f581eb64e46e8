using Dustroad.Engine.Animation;
using Dustroad.Engine.Assets;

namespace Game.Battle.Presentation;

/// <summary>
/// Makes an equipment a weapon. It fires when an event of its attack animation calls <see cref="Attack"/>.
/// </summary>
[Needs(typeof(SlotableBehaviour)), Needs(typeof(AppearanceBehaviour))]
public sealed class WeaponBehaviour : Behaviour, IHybridComponent
{
    private const string AttackTrigger = "Attack";
    private const float FirstCooldown = 1;

    private static readonly int IdAttack = Animator.IdOf(AttackTrigger);

    [Setting] private readonly Animator? animator;
    [Setting] private readonly Signal onWillAttack = new();
    [Setting] private readonly Signal onAttacked = new();

    private World? em;
    private Entity entity;

    /// <summary>Whether anything that the start of an attack sets off leads to the shot.</summary>
    internal bool CanFire => onWillAttack.Bound.Concat(animator?.CallsAfter(AttackTrigger) ?? []).Any(call =>
        call is { MethodName: nameof(Attack), Target: WeaponBehaviour or WeaponBehaviourProxy } &&
        ((Behaviour)call.Target).Owner.GetAbove<WeaponBehaviour>() == this);

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        (this.em, this.entity) = (em, entity);
        ecb.Add(entity, new Skill(FirstCooldown));
        ecb.Switch<Skill>(entity, on: false);
        ecb.Add<Weapon>(entity);
        ecb.Switch<Weapon>(entity, on: false);
        ecb.Add<AttackTarget>(entity);
        ecb.Add<AttackBasic>(entity);
        ecb.Add<SkillFrequencyFactor>(entity);
        ecb.Add<AimTarget>(entity);
        ecb.Add(entity, this);
    }

    public void BeginAttack()
    {
        if (animator is { IsAlive: true })
            animator.Trigger(IdAttack);
        onWillAttack.Raise();
    }

    /// <summary>The next update makes the projectile, unless the weapon's entity is gone.</summary>
    public void Attack()
    {
        if (em is not null && em.Exists(entity))
            em.Switch<Weapon>(entity, on: true);
        onAttacked.Raise();
    }
}
