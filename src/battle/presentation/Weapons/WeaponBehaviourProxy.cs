namespace Game.Battle.Presentation;

/// <summary>Lets an animation event on a child reach the weapon above it, if there is one.</summary>
public sealed class WeaponBehaviourProxy : Behaviour
{
    private WeaponBehaviour? weaponBehaviour;

    public void Attack() => weaponBehaviour?.Attack();

    protected override void Wake() => weaponBehaviour = Owner.GetAbove<WeaponBehaviour>();
}
