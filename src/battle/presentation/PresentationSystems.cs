/*
 * Adds the presentation systems to a catalogue in one chain of Offer calls. OfferPresentation
 * hands back the result of the last call, so that a caller can go on chaining.
 */
namespace Game.Battle.Presentation;

public static class PresentationSystems
{
    /// <summary>Their order is in <see cref="BattleFrame"/>.</summary>
    public static SystemCatalogue OfferPresentation(this SystemCatalogue catalogue) => catalogue
        .Offer<TransformSlaveSyncSystem>()
        .Offer<AimTargetFindSystem>()
        .Offer<MuzzleAimSystem>()
        .Offer<WeaponAttackSystem>()
        .Offer<BulletParabolicSystem>()
        .Offer<BulletTraceSystem>()
        .Offer<HitAreaNotificationSystem>()
        .Offer<AttackOverlaySpawnSystem>()
        .Offer<CombatOutcomeUIShowSystem>()
        .Offer<SlotsAccumulationSystem>()
        .Offer<SlotsBindingSystem>()
        .Offer<ExplosiveSystem>()
        .Offer<TemplateSpawnSystem>()
        .Offer<LineRendererSyncSystem>()
        .Offer<TransformMasterSyncSystem>();
}
